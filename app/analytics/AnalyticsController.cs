namespace Orvane.Tavrenic.Tools.Analytics;

/// <summary>Keeps recorders switched on for as long as its scene lasts. A recorder takes one controller at a time.</summary>
public sealed class AnalyticsController(params BaseSoAnalytics[] analytics) : Component
{
    private readonly BaseSoAnalytics[] _analytics = analytics;

    protected override void OnStarted() => Array.ForEach(_analytics, recorder => recorder.Init());

    protected override void OnDestroyed() => Array.ForEach(_analytics, recorder => recorder.Clear());
}
