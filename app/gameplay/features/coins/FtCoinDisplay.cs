using Orvane.Engine.Tweens;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Sounds;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Gameplay.UI;

/// <summary>The balance, and the coins that burst from under the question and fly to it at each gain.</summary>
public sealed class FtCoinDisplay(
    Label label,
    Image coinImage,
    TransformPool particleCoinPool,
    Curve animationCurveParticleCoin,
    GameplayDataRadio gameplayDataRadio) : Component
{
    private const int CHIMES = 3;
    private const float CHIME_VOLUME = 0.35f;
    private const float CHIME_INTERVAL = 0.2f;
    private const float CHIME_JITTER = 0.05f;
    private const float BURST_JITTER = 0.2f;

    // The reach of the burst, in widths of the screen.
    private const float SHORTEST_BURST = 0.2f;
    private const float LONGEST_BURST = 0.4f;

    private readonly TransformPool _particleCoinPool = particleCoinPool;
    private readonly Curve _animationCurveParticleCoin = animationCurveParticleCoin;
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;

    /// <summary>For the look: raised as each coin reaches the counter.</summary>
    public event Action? CoinLanded;

    public Label Label { get; } = label;
    public Image CoinImage { get; } = coinImage;
    public int ParticleQuantity { get; init; } = 50;

    // In seconds: the burst, the pause, and the flight to the counter.
    public float TimeFirstPart { get; init; } = 0.5f;
    public float TimeBetweenPart { get; init; } = 0.3f;
    public float TimeSecondPart { get; init; } = 0.5f;

    public void CoinGainAnimation()
    {
        // The new figure may have widened the counter and moved its icon.
        Runtime.Stage.UpdateLayout();
        var source = _gameplayDataRadio.References.DisplayHandler.BelowQuestionContainer;
        LaunchCoinParticles(source.Box.WorldPosition, CoinImage.Box.WorldPosition, CoinImage.Object);
    }

    public void LaunchCoinParticles(Vector2 departTargetPosition, Vector2 endTargetPosition, SceneObject parent)
    {
        for (var i = 0; i < ParticleQuantity; i++)
        {
            if (i < CHIMES)
                UiClip.Coin.Play(CHIME_VOLUME, i * CHIME_INTERVAL + Between(0, CHIME_JITTER));

            var particle = _particleCoinPool.Get();
            particle.Object.SetParent(parent);
            (particle.WorldPosition, particle.Scale) = (departTargetPosition, Vector2.One);
            Fly(particle, departTargetPosition + BurstOffset(), endTargetPosition);
        }
    }

    private static float Between(float min, float max) => float.Lerp(min, max, Runtime.Random.NextSingle());

    /// <summary>Towards a point of a sphere, seen from the front: the coins fill a disc instead of lining its edge.</summary>
    private Vector2 BurstOffset()
    {
        var depth = Between(-1, 1);
        var (sin, cos) = MathF.SinCos(Between(0, MathF.Tau));

        // In a wide window the game's screen is its column.
        var screenWidth = _gameplayDataRadio.References.DisplayHandler.BaseContainer.Box.WorldRect.Width;
        return new Vector2(cos, sin) * MathF.Sqrt(1 - depth * depth) * Between(SHORTEST_BURST, LONGEST_BURST) * screenWidth;
    }

    private void Fly(Box particle, Vector2 apex, Vector2 end)
    {
        var burstSeconds = TimeFirstPart + Between(-BURST_JITTER, BURST_JITTER);
        new TweenSequence()
            .Then(particle.MoveOnScreenTo(apex, burstSeconds).Eased(_animationCurveParticleCoin))
            .Alongside(particle.RotateTo(Runtime.Random.Next(-180, 180), burstSeconds))
            .ThenWait(TimeBetweenPart)
            .Then(particle.MoveOnScreenTo(end, TimeSecondPart))
            .ThenCall(() =>
            {
                particle.Rotation = 0;
                _particleCoinPool.Return(particle);
                CoinLanded?.Invoke();
            });
    }
}
