/*
 * Builds the options screen as a hidden overlay canvas with two sibling pages: the list of options
 * and the credits. The list joins the regions for sound, account, about and samples. The local
 * function ShowCredits swaps the pages, and both the credits option and the closing of the credits
 * go through it.
 */
using Orvane.OptionsMenu;
using Orvane.OptionsMenu.OptionEvents;
using Orvane.Tavrenic.Authoring.Account;
using Orvane.Tavrenic.Authoring.Options;
using Orvane.Tavrenic.Authoring.ScreenKit;
using Orvane.Tavrenic.Menu;
using Orvane.Tavrenic.Sounds;
using static Orvane.Tavrenic.Authoring.Menu.MenuWidgets;

namespace Orvane.Tavrenic.Authoring.Menu;

/// <summary>Sound, account and credits, over the whole menu.</summary>
public static class OptionsScreen
{
    private const float PROFILE_WIDTH = 480;

    /// <summary>Starts hidden. The button that closes it is left for the caller to wire.</summary>
    public static SceneObject Build(out Button close)
    {
        var account = new AccountOptions();
        var page = MenuPage(TitleBar(close = IconButton("Back", Icons.Back), Title(MenuStrings.Options).Grow(), Profile()));
        // Holds the options page alone, so that hiding it leaves the credits, its sibling, free to
        // show.
        var pageSwitch = new ObjectsEnabler([page], []);
        var creditsPage = Group("Credits page").Inactive();
        creditsPage.Containing(CreditsScreen.Create(close: () => ShowCredits(false)));

        var about = new OptionRegion(OptionsStrings.About.French,
            new OptionEvent(ScreenKitStrings.Credits.French, new OptionEvent_Button { OnClick = () => ShowCredits(true) }));
        // Samples follow the same setting as the developer panel.
        var samples = SampleOptions.Region(show: DeveloperPanel.IsAskedFor);
        var list = OptionWidgets.OptionsList(OptionsStrings.Table, SoundOptions.Region(), account.Region, about, samples);
        list.Content.Padded(new Edges(Bottom: Metrics.MARGIN));
        page.Containing(list.Grow());
        return new Canvas(Layers.OVERLAY).On("Options screen", Backdrop(), Screen(page, creditsPage), account)
            .With(pageSwitch).Inactive().Object;

        // Sets both pages from one flag, so they are never left both shown or both hidden: true
        // shows the credits and disables the options page, false does the reverse.
        void ShowCredits(bool show)
        {
            UiClip.Tap.Play();
            creditsPage.SetActive(show);
            pageSwitch.EnableReferencedObjects(!show);
        }
    }

    private static UserProfile Profile()
    {
        var name = Strong().Colored(Palette.LightSecondary).Limited();
        var avatar = Avatar(Metrics.PILL_HEIGHT);
        return new UserProfile(avatar, name)
            .On(Row(Gap.SMALL, name, avatar).Aligned(Align.End, Align.Center).Width(PROFILE_WIDTH));
    }
}
