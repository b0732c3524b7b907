/*
 * Checks the data behind the sound manager: settings that combine with a parent setting and are
 * stored as preferences, curve lists that give repeated names a free one, and a manager that is
 * created on demand and outlives its scene. Each test starts its own headless host, whose
 * preferences, log and scenes it then inspects.
 */
using Orvane.Engine.Tweens;
using Orvane.SoundManagerModule.Runtime;
using static Orvane.SoundManagerModule.Runtime.CurvesList;

namespace Orvane.Tests.Modules.Sound;

public sealed class SoundDataTests
{
    [Fact]
    public void A_setting_combines_with_its_parent_and_passes_its_changes_on()
    {
        using var host = new HeadlessHost();
        var parent = new AudioOptionData("Main");
        var child = new AudioOptionData("Music", parent);
        // Volumes and mutes go into one list of objects, so the order across both events is
        // checked as well.
        List<object> heard = [];
        child.Initialize();
        child.OnVolumeChanged += volume => heard.Add(volume);
        child.OnMute += isMuted => heard.Add(isMuted);
        Assert.Equal((1, false), (child.Volume, child.Mute));

        child.Volume = 0.8f;
        parent.Volume = 0.5f;
        parent.Mute = true;
        child.Mute = false;
        Assert.Equal((0.4f, 0.8f, true, false), (child.Volume, child.LocalVolume, child.Mute, child.LocalMute));

        child.Volume = 1.5f;
        // The third entry is the parent's 0.5 times 0.8. The second true comes from unmuting the
        // child under a muted parent. Last, 1.5 times 0.5 gives 0.75, while the stored volume is
        // 1.
        Assert.Equal([0.8f, 0.4f, true, true, 0.75f], heard);
        Assert.Equal(
            (1, 1), (host.Runtime.Preferences.GetFloat("AudioVolume_Music"), host.Runtime.Preferences.GetInt("AudioMute_Main")));
    }

    /// <summary>
    /// A repeated name takes the lowest number not in use: in 1, 0, 0, 5, 5 the second 0 becomes 2
    /// and the second 5 becomes 3. Eight entries for six names lose the last two, with a log entry.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0 }, new[] { 0, 1 })]
    [InlineData(new[] { 1, 0, 0, 5, 5 }, new[] { 1, 0, 2, 5, 3 })]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0 }, new[] { 0, 1, 2, 3, 4, 5 })]
    public void Repeated_curve_names_move_to_free_ones(int[] authored, int[] expected)
    {
        using var host = new HeadlessHost();
        var list = new CurvesList(authored.Select(name => new CurveData((CurveNames)name, Curve.Linear)));

        Assert.Equal(expected, list.CurveDatas.Select(entry => (int)entry.CurveName));
        Assert.Equal(expected.Length, list.Curves.Count);
        Assert.Equal(authored.Length > expected.Length, host.HasLogged("All curve names are used"));
    }

    [Fact]
    public void A_manager_is_created_when_the_scene_has_none_and_kept()
    {
        using var host = new HeadlessHost();
        // Reading the property is what creates the manager; the empty scene loaded next must
        // neither remove nor double it.
        var manager = SoundManager.Instance;
        host.Runtime.Scenes.Register("Next", () => []);
        host.Runtime.Scenes.Load("Next");
        host.Step();

        Assert.Same(manager, Assert.Single(host.Runtime.Scenes.FindAll<SoundManager>()));
    }
}
