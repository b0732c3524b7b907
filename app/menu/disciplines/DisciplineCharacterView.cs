/*
 * Follows a DisciplineButtonView while enabled and shows the first character of each visual it
 * announces. LoadCharacter hides the image, gets the character through Find, then shows its idle
 * sprite at once or with a fade. Find keeps the last character in an object shared through
 * Runtime, so asking for the same one again needs no load.
 */
using Orvane.Engine.Tweens;
using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tavrenic.Menu;

/// <summary>Shows, half transparent, the character of whichever discipline a button is given.</summary>
public sealed class DisciplineCharacterView(DisciplineButtonView disciplineButtonView, Image characterImage) : Component
{
    private const float OPACITY = 0.5f;
    private const float FADE_SECONDS = 0.25f;

    private readonly DisciplineButtonView _disciplineButtonView = disciplineButtonView;
    private readonly Image _characterImage = characterImage;
    private bool _loadingCharacter;
    private Tween? _fade;

    /// <summary>Loads run one at a time. A character that needs no wait appears without a fade.</summary>
    public async Task LoadCharacter(string characterId)
    {
        // A loop and not a single check: when several callers wait, the first to wake sets the
        // flag again and the others must go on waiting.
        while (_loadingCharacter)
            await Wait.NextFrame(Lifetime);

        _loadingCharacter = true;
        try
        {
            // An unchanged frame number after the await means that Find had its answer ready, as
            // with the shared character.
            var frame = Runtime.Clock.Frame;
            // A fade still running would go on raising the alpha that the next line sets to zero.
            _fade?.Kill();
            _characterImage.Color = Color.White.WithAlpha(0);
            _characterImage.Picture = (await Find(characterId)).GetSprites()[CharacterState.Idle];
            if (Runtime.Clock.Frame == frame)
                _characterImage.Alpha = OPACITY;
            else
                _fade = _characterImage.FadeTo(OPACITY, FADE_SECONDS);
        }
        finally
        {
            // Reset even when the load throws, or later calls would wait in the loop above for
            // good.
            _loadingCharacter = false;
        }
    }

    protected override void OnEnabled() => _disciplineButtonView.DisciplineVisualLoaded += OnDisciplineVisualLoaded;

    protected override void OnDisabled() => _disciplineButtonView.DisciplineVisualLoaded -= OnDisciplineVisualLoaded;

    private static async Task<SoCharacterData> Find(string characterId)
    {
        var last = Runtime.Shared<LastCharacter>();
        if (last is { Data: { } cached } && last.Id == characterId)
            return cached;

        SoCharacterData data;
        try
        {
            data = await Runtime.Assets.LoadAsync<SoCharacterData>(characterId);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            data = await SoCharacterData.GetDefaultCharacter();
        }

        (last.Id, last.Data) = (characterId, data);
        // A fallback is stored under the requested id too, so a failed id is not tried again until
        // another one replaces it.
        return data;
    }

    private void OnDisciplineVisualLoaded(SoDisciplineVisual visual) =>
        LoadCharacter(visual.CharacterIds is [var first, ..] ? first : CharacterData.DEFAULT_CHARACTER).Forget();

    private sealed class LastCharacter
    {
        public string? Id { get; set; }
        public SoCharacterData? Data { get; set; }
    }
}
