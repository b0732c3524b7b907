/*
 * Shows the loading panel when the context reports that it is busy, and hides it when the context
 * reports that it is idle.
 */
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Menu;

/// <summary>Covers the menu while a loading context is busy.</summary>
public sealed class LockedLoadingHandler(SceneObject loadingPanel, LoadingContextRadio lockingLoadingContext) : Component
{
    private readonly SceneObject _loadingPanel = loadingPanel;
    private readonly LoadingContextRadio _lockingLoadingContext = lockingLoadingContext;

    /// <summary>
    /// Heard only while enabled, so a change reported in between does not reach the panel.
    /// </summary>
    protected override void OnEnabled() => _lockingLoadingContext.ProcessingTasks += OnProcessingLoadingTasksEvent;

    protected override void OnDisabled() => _lockingLoadingContext.ProcessingTasks -= OnProcessingLoadingTasksEvent;

    private void OnProcessingLoadingTasksEvent(bool processingTasks) => _loadingPanel.SetActive(processingTasks);
}
