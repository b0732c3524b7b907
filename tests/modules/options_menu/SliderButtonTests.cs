/*
 * Checks the sliding switch: what it reports, when it accepts a press and how it looks once its
 * ring has arrived. The constructor builds a track with a ring, wires _raised to OnValueChanged
 * and shows the switch in a headless game. Tests then press it or set its state, advance the clock
 * past the slide and compare Look, which gathers position, colours and Interactable in one value.
 */
using Orvane.OptionsMenu.Tools;

namespace Orvane.Tests.Modules.Options;

public sealed class SliderButtonTests : IDisposable
{
    /// <summary>
    /// Half the track minus half the ring: 200 / 2 - 60 / 2 = 70 from the centre. The off end is
    /// the same distance to the left.
    /// </summary>
    private const float ON_END = 70;

    private readonly HeadlessHost _host = new();
    private readonly List<bool> _raised = [];
    private readonly SliderButton _switch;
    private readonly Panel _track;
    private readonly Panel _ring;

    public SliderButtonTests()
    {
        _ring = new Panel(Color.White).On("Ring").Size(60).At(Spot.Center);
        _track = new Panel(Color.White).On("Track", _ring).Size(200, 60).At(Spot.Center);
        _switch = new SliderButton(_track, _ring.Box, _ring)
        {
            BgColorOn = Color.White,
            BgColorOff = Color.Black,
            RingColorOn = Color.Black,
            RingColorOff = Color.White,
        };
        // Subscribed before the switch is shown, so a report caused by showing it would also land
        // in _raised.
        _switch.OnValueChanged += _raised.Add;
        _host.Show(_switch.On(_track));
    }

    private (float, Color, Color, bool) Look => (_ring.Box.AnchoredPosition.X, _ring.Color, _track.Color, _switch.Interactable);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_press_reports_at_once_and_others_are_ignored_until_the_ring_arrives()
    {
        // With game time stopped, the ring can only arrive if the slide runs on unscaled time.
        _host.Runtime.Clock.TimeScale = 0;
        _host.Player.Tap(_switch);
        _host.Advance(0.4);
        _host.Player.TapAt(_track.Box.WorldRect.Center);
        Assert.Equal([true], _raised);
        // After 0.4 s the ring has passed the middle but is not there yet; the slide ends within
        // 0.5 s.
        Assert.InRange(_ring.Box.AnchoredPosition.X, 0, ON_END - 0.1);

        _host.Advance(0.1);
        Assert.Equal((ON_END, Color.Black, Color.White, true), Look);
    }

    [Fact]
    public void The_keyboard_operates_a_switch_that_has_the_focus()
    {
        _host.Player.Tap(_switch);
        // Longer than the slide, since a key pressed while the ring moves would be ignored.
        _host.Advance(0.6);
        _host.Player.Press(Key.Space);

        Assert.Equal([true, false], _raised);
    }

    [Fact]
    public void Setting_the_state_cuts_a_slide_short_and_only_forcing_it_reports()
    {
        _switch.Press();
        _host.Advance(0.2);
        _switch.SetStateWithoutNotify(false, now: true);
        // Time enough for the interrupted slide to pull the ring back to the on end, had it not
        // been stopped.
        _host.Advance(1);
        Assert.Equal((-ON_END, Color.White, Color.Black, true), Look);

        // The switch is already off, yet forcing the state reports it; the silent change that
        // follows adds nothing to _raised.
        _switch.ForceState(false);
        _switch.SetStateWithoutNotify(true);
        _host.Advance(1);
        Assert.Equal((ON_END, Color.Black, Color.White, true), Look);
        Assert.Equal([true, false], _raised);
    }

    [Fact]
    public void A_locked_switch_stays_locked_and_faint_after_a_slide()
    {
        _switch.Interactable = false;
        _switch.SetStateWithoutNotify(true);
        _host.Advance(1);

        // The end of a slide must not unlock the switch. Only the ring is drawn at half opacity,
        // while the track keeps its full colour.
        Assert.Equal((ON_END, Color.Black.WithAlpha(0.5f), Color.White, false), Look);
    }
}
