/*
 * Builds the options menu on start by clearing the container, then copying a template for each
 * region and option. A region's heading comes first, then its options in authored order; hidden
 * entries are logged and passed over. Each option made from a kind's template is linked to its
 * region, labelled and given its enable handlers while still inactive, then shown, so that its
 * first enable already reaches them. A missing option template costs only the options of that
 * kind, whereas a missing container or region template stops the whole build.
 */
using Orvane.Engine.Localization;
using Orvane.OptionsMenu.OptionEvents;

namespace Orvane.OptionsMenu;

/// <summary>Fills a container with headings and their options, all siblings, when it is first shown.</summary>
/// <param name="localizationTable">With one, every authored text is a key in it.</param>
public sealed class OptionsMenuHandler(
    SceneObject? container, OptionTemplates templates, IReadOnlyList<OptionRegion> regions, StringTable? localizationTable = null)
    : Component
{
    private const string NOT_SET = "not set to an instance of an object";

    public IReadOnlyList<OptionRegion> Regions => regions;

    public StringTable? GetTable() => localizationTable;

    public void ResetMenu()
    {
        if (!container.Exists())
        {
            Log.Error($"Container {NOT_SET}: Menu not reset");
            return;
        }
        Log.Info(Yellow("Reset Menu."));
        // Walks a copy of the list, since destroying a child changes the collection being
        // enumerated.
        foreach (var child in container.Children.ToArray())
            child.DestroyNow();
    }

    /// <summary>
    /// Only adds: called twice without ResetMenu, it leaves two sets of entries in the container.
    /// </summary>
    public void SpawnMenu()
    {
        if (!container.Exists() || templates.Region == null)
        {
            Log.Error($"{(container.Exists() ? "Region" : "Container")} {NOT_SET}: Menu not spawned");
            return;
        }
        Log.Info(Yellow("Spawn Menu."));
        foreach (var region in regions)
            SpawnRegion(region, container, templates.Region);
    }

    protected override void OnStarted()
    {
        ResetMenu();
        SpawnMenu();
    }

    private static string Yellow(string text) => $"<color=yellow>{text}</color>";

    private static void LogHidden(string kind, string name, string place) => Log.Info(
        $"{kind} {Yellow(name)} not spawned. "
        + $"If you want to show it, check its show value displayed at the right of its {place}.");

    private void SpawnRegion(OptionRegion region, SceneObject parent, Template<OptionRegionModel> template)
    {
        if (!region.Show)
        {
            LogHidden("Region", region.RegionName, "name");
            return;
        }
        var model = template.Create(parent).Named(region.RegionName);
        // Only the text is lost here: SetLabel skips a null label, and the region and its options
        // still appear.
        if (model.NameLabel == null)
            Log.Error($"Region Name Label {NOT_SET}: Region {Yellow(region.RegionName)} not named");
        model.SetLabel(region.RegionName, GetTable());
        model.OnEnable += region.Events.OnEnable;
        model.OnDisable += region.Events.OnDisable;
        foreach (var option in region.Options)
            SpawnOption(option, parent, model);
        // Last, so that the region's enable handler finds its Options already filled.
        model.Object.SetActive(true);
    }

    private void SpawnOption(OptionEvent option, SceneObject parent, OptionRegionModel region)
    {
        // The hidden case comes first so that it wins over the kind. The order of the others does
        // not matter, since an option has a single kind.
        switch (option)
        {
            case { Show: false }:
                LogHidden("Option", option.OptionName, "type");
                break;
            case { SpecialOption: { } special }:
                // Not adopted by the region, so greying the heading does not reach this content.
                special.Create(parent).Named(option.OptionName).SetActive(true);
                break;
            case { ButtonOptions: { } holder }:
                Spawn(holder, templates.ButtonOption);
                break;
            case { ToggleOptions: { } holder }:
                Spawn(holder, templates.ToggleOption);
                break;
            case { SliderButtonOptions: { } holder }:
                Spawn(holder, templates.SliderButtonOption);
                break;
            case { SliderOptions: { } holder }:
                Spawn(holder, templates.SliderOption);
                break;
            case { InputFieldOptions: { } holder }:
                Spawn(holder, templates.InputFieldOption)?.SetPlaceholder(holder.PlaceholderText, GetTable());
                break;
            case { DropdownOptions: { } holder }:
                Spawn(holder, templates.DropdownOption)?.SetOptions(holder.Options, GetTable());
                break;
            default:
                Log.Error($"Option {Yellow(option.OptionName)} doesn't have an existing type, shouldn't happen.");
                break;
        }

        TModel? Spawn<TModel, T>(OptionEvent_<T> holder, Template<TModel>? template)
            where TModel : OptionModel<T> where T : Control
        {
            if (template == null)
            {
                Log.Error($"{typeof(T).Name} Option {NOT_SET}: Option {Yellow(option.OptionName)} not spawned.");
                return null;
            }
            var model = template.Create(parent).Named(option.OptionName);
            // Done before the enable handlers can run, because the option's effective Interactable
            // depends on its region.
            region.Adopt(model);
            model.SetLabel(option.OptionName, GetTable());
            // The authored value goes in before the enable handler runs, so the handler has the
            // last word: a slider authored at 0.2 whose handler sets 0.8 is first shown at 0.8.
            holder.SetInitialState(model.EventSystemHandler);
            model.OnEnable += holder.OnEnable;
            model.OnDisable += holder.OnDisable;

            // Shown before its events are forwarded, so that the value which the enable handler first sets is not a change.
            model.Object.SetActive(true);
            holder.Forward(model.EventSystemHandler);
            return model;
        }
    }
}
