/*
 * Supplies the verbs, activities and extensions that statements are built from, each an object
 * whose IRI is put together from the name of its own property. The three static accessors ask the
 * current runtime for a vocabulary object, and a property of that object builds its entry at the
 * first read and keeps it in its backing field. The name travels through CallerMemberName to Entry
 * and then to Iri, so the spelling and the case of a property are data. Recorders import the class
 * with a static using and write Verbs.EDIT or Extensions.roomId.
 */
using System.Runtime.CompilerServices;

namespace Orvane.XAPI;

/// <summary>The game's own vocabulary. An entry's name ends its IRI, so renaming one changes what the stores receive.</summary>
public static class StatementLibrary
{
    /// <summary>
    /// Asked of the runtime at each read and kept in no static field, so the entries already built
    /// belong to the object the runtime hands out.
    /// </summary>
    public static StatementActivities Activities => Runtime.Current.Shared<StatementActivities>();
    public static StatementExtensions Extensions => Runtime.Current.Shared<StatementExtensions>();
    public static StatementVerbs Verbs => Runtime.Current.Shared<StatementVerbs>();

    /// <summary>
    /// Only one slash is added, between the kind and the name, so the base URL must itself end in
    /// whatever has to stand before the kind. The Uri constructor throws on text that is no
    /// absolute URI, and since entries are built on demand this would show at the first read of
    /// one, not at startup.
    /// </summary>
    private static Uri Iri(string kind, string name) => new($"{XAPIConfig.SERVER_STATEMENTS_ID_URL}{kind}/{name}");

    public sealed class StatementActivities
    {
        /// <summary>
        /// Entry has to be called straight from the property and without an argument: the compiler
        /// then passes "SESSION". Called through a helper, it would receive the helper's name, and
        /// the entries would share one IRI.
        /// </summary>
        public StatementActivity SESSION => field ??= Entry();
        public StatementActivity FAVORITE_THEME => field ??= Entry();
        public StatementActivity THEME => field ??= Entry();
        public StatementActivity PLAYLIST_THEME => field ??= Entry();
        public StatementActivity MATCH_MAKING => field ??= Entry();
        public StatementActivity JOKER => field ??= Entry();
        public StatementActivity QUESTION => field ??= Entry();
        public StatementActivity ANSWER => field ??= Entry();
        public StatementActivity GLOBAL_FEEDBACK => field ??= Entry();
        public StatementActivity ANSWER_FEEDBACK => field ??= Entry();
        public StatementActivity GAMEMODE => field ??= Entry();
        public StatementActivity HEALTH => field ??= Entry();
        public StatementActivity EXPERIENCE => field ??= Entry();
        public StatementActivity CONTEST_SCORE => field ??= Entry();
        public StatementActivity SOUND_MAIN => field ??= Entry();
        public StatementActivity SOUND_MUSIC => field ??= Entry();
        public StatementActivity SOUND_SFX => field ??= Entry();
        public StatementActivity MONEY => field ??= Entry();
        public StatementActivity PLAYLIST => field ??= Entry();
        public StatementActivity BUY_HEALTH_PANEL => field ??= Entry();

        /// <summary>
        /// The compiler replaces the default by the caller's name, so THEME gives an IRI that ends
        /// in "/THEME". The kind is what keeps an activity apart from a verb or an extension of the
        /// same name.
        /// </summary>
        private static StatementActivity Entry([CallerMemberName] string name = "") =>
            new() { uri = Iri(XAPIConfig.SERVER_STATEMENTS_ID_ACTIVITY_SUFFIXE, name) };
    }

    public sealed class StatementExtensions
    {
        /// <summary>
        /// These names are in camel case, unlike the verbs and activities. Uri keeps the case of a
        /// path, so making them uniform would change the keys.
        /// </summary>
        public StatementExtension startVolume => field ??= Entry();
        public StatementExtension endVolume => field ??= Entry();
        public StatementExtension timeSinceStartQuestion => field ??= Entry();
        public StatementExtension timeReading => field ??= Entry();
        public StatementExtension jokerId => field ??= Entry();
        public StatementExtension roomId => field ??= Entry();
        public StatementExtension themeId => field ??= Entry();
        public StatementExtension questionId => field ??= Entry();
        public StatementExtension answerId => field ??= Entry();
        public StatementExtension themeName => field ??= Entry();
        public StatementExtension themeIds => field ??= Entry();
        public StatementExtension themeNames => field ??= Entry();
        public StatementExtension moneySpend => field ??= Entry();
        public StatementExtension gameModeId => field ??= Entry();
        public StatementExtension result => field ??= Entry();
        public StatementExtension buy => field ??= Entry();
        public StatementExtension timesShown => field ??= Entry();
        public StatementExtension themeTypeName => field ??= Entry();
        public StatementExtension falseAnswerIds => field ??= Entry();
        public StatementExtension correctAnswerIds => field ??= Entry();
        public StatementExtension answerIds => field ??= Entry();
        public StatementExtension error => field ??= Entry();
        public StatementExtension opponentIds => field ??= Entry();
        public StatementExtension currentQuantity => field ??= Entry();
        public StatementExtension modifier => field ??= Entry();
        public StatementExtension timeSinceMatchMakingStart => field ??= Entry();
        public StatementExtension playlistId => field ??= Entry();
        public StatementExtension playlistName => field ??= Entry();
        public StatementExtension args => field ??= Entry();
        public StatementExtension contestId => field ??= Entry();

        /// <summary>
        /// The result is the first half of an ExtensionValue pair, and the recorder adds the value.
        /// </summary>
        private static StatementExtension Entry([CallerMemberName] string name = "") =>
            new() { uri = Iri(XAPIConfig.SERVER_STATEMENTS_ID_EXTENSION_SUFFIXE, name) };
    }

    public sealed class StatementVerbs
    {
        /// <summary>
        /// A verb says only what happened. It gets its sense from the activity beside it, as EDIT
        /// serves volumes, health, coins, experience and contest scores alike.
        /// </summary>
        public StatementVerb CREATE => field ??= Entry();
        public StatementVerb BUY => field ??= Entry();
        public StatementVerb CANCEL => field ??= Entry();
        public StatementVerb UNSELECT => field ??= Entry();
        public StatementVerb SELECT => field ??= Entry();
        public StatementVerb FIND => field ??= Entry();
        public StatementVerb START => field ??= Entry();
        public StatementVerb END => field ??= Entry();
        public StatementVerb DELETE => field ??= Entry();
        public StatementVerb ADD => field ??= Entry();
        public StatementVerb REMOVE => field ??= Entry();
        public StatementVerb SEARCH => field ??= Entry();
        public StatementVerb EDIT => field ??= Entry();

        private static StatementVerb Entry([CallerMemberName] string name = "") =>
            new() { uri = Iri(XAPIConfig.SERVER_STATEMENTS_ID_VERB_SUFFIXE, name) };
    }
}
