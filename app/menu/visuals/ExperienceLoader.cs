using Orvane.Portal;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Menu;

/// <summary>Keeps the current user's experience in the radio that the menus read.</summary>
public sealed class ExperienceLoader(LoadingContextRadio menuContext, ExperienceRadio experienceRadio) : Component
{
    private readonly LoadingContextRadio _menuContext = menuContext;
    private readonly ExperienceRadio _experienceRadio = experienceRadio;

    public event Action<ExperienceData>? ExperienceLoaded;

    public void LoadExperience() => _menuContext.AddTask(async () =>
    {
        // If the file cannot be read, that is logged, and the previous user's levels must not stay on show: none are.
        _experienceRadio.Set(new ExperienceData());
        var experience = new ExperienceData();
        await DataFailure.Tolerate(async () => experience = new ExperienceData(await SaveExperienceData.LoadFromDisk()));
        _experienceRadio.Set(experience);
        ExperienceLoaded?.Invoke(experience);
    });

    protected override void OnEnabled()
    {
        LoadExperience();
        PortalManager.Instance?.OnUserStatusChanged += OnUserStatusChanged;
    }

    protected override void OnDisabled() => PortalManager.Instance?.OnUserStatusChanged -= OnUserStatusChanged;

    private void OnUserStatusChanged(bool offline) => LoadExperience();
}
