using Orvane.LaTex.Data;
using Orvane.LaTex.Display;
using Orvane.LaTex.Mathjax;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Gameplay.LaTex;

/// <summary>
/// Shows one piece of a question or an answer: its text, its picture, or the text above the picture. What it preloads is kept
/// by the piece itself, so one display can render what another shows.
/// </summary>
public abstract class BaseQuizLaTexDisplay(BaseLaTexDisplay laTexDisplay, Image pictureTexture) : Component
{
    private const float HALF_HEIGHT = 0.5f;

    private readonly Image _pictureTexture = pictureTexture;
    private readonly Image _laTexTexture = laTexDisplay.LatexTexture;
    private readonly Vector2 _baseAnchorMin = laTexDisplay.LatexTexture.Box.AnchorMin;
    private readonly Vector2 _baseAnchorMax = laTexDisplay.LatexTexture.Box.AnchorMax;
    private AtomType _type;

    public BaseLaTexDisplay Display { get; } = laTexDisplay;

    /// <summary>Whether it reads and fills the renderings of the zoom windows, rather than those of normal size.</summary>
    public bool ZoomedTexture { get; init; }

    /// <summary>What was last shown or preloaded.</summary>
    public MoleculeMetaData? Data { get; private set; }

    protected AtomMetaData Atom =>
        Data?.GetData(_type) ?? throw new InvalidOperationException($"\"{Object.Name}\" has no content.");

    /// <summary>Shows what was preloaded. A missing picture is logged; a missing text fails, once the picture is shown.</summary>
    public void DisplayContent(
        MathjaxControllerQueue mathjaxQueue, MoleculeMetaData? textData, AtomType type, int fontSize,
        CancellationToken cancellationToken)
    {
        // Whatever is missing must not leave the previous content in its place.
        Clear();
        if (textData == null)
        {
            _laTexTexture.Object.SetActive(false);
            _pictureTexture.Object.SetActive(false);
            return;
        }

        Log.Info($"Start Displaying Content : {textData.Id} {type}");
        (Data, _type) = (textData, type);
        SetRectTransforms(Atom.DisplayType);
        if (Atom.DisplayType != AtomDisplayType.Text)
            DisplayPicture(textData.Id);
        if (Atom.DisplayType != AtomDisplayType.Picture)
            DisplayLaTex(mathjaxQueue, Atom.TextTexture.GetContent(ZoomedTexture), fontSize, cancellationToken).Forget();
    }

    /// <param name="fontSize">0 for the largest that fits.</param>
    public async Task PreloadContent(
        MathjaxControllerQueue mathjaxQueue, MoleculeMetaData textData, AtomType type, PerformanceCheck performanceCheck,
        int fontSize, CancellationToken cancellationToken)
    {
        (Data, _type) = (textData, type);
        if (cancellationToken.IsCancellationRequested)
            return;

        var displayType = Atom.DisplayType;
        SetRectTransforms(displayType);
        await (displayType switch
        {
            AtomDisplayType.Text => PreloadLaTex(mathjaxQueue, performanceCheck, fontSize, cancellationToken),
            AtomDisplayType.Picture => LoadPictureTexture(CancellationToken.None),
            _ => Task.WhenAll(
                PreloadLaTex(mathjaxQueue, performanceCheck, fontSize, cancellationToken), LoadPictureTexture(cancellationToken)),
        });
    }

    /// <summary>The largest font size at which the text fits this display.</summary>
    public async Task<int> GetFontSize(
        MathjaxControllerQueue mathjaxQueue, MoleculeMetaData textData, AtomType type, CancellationToken cancellationToken)
    {
        try
        {
            await Display.AttachMathjaxController(mathjaxQueue, cancellationToken);
            var atom = textData.GetData(type);
            SetRectTransforms(atom.DisplayType);
            ShowLaTexImage();
            await Wait.NextFrame(cancellationToken);
            Display.SetContent(atom.TextTexture.GetContent(ZoomedTexture));
            return await Display.GetContentFontSize(cancellationToken);
        }
        finally
        {
            ReleasePage();
        }
    }

    public async Task LoadPictureTexture(CancellationToken cancellationToken)
    {
        // Several kinds of feedback can stand for the same piece.
        if (Data is not { } data || Atom.PictureTexture.Get(ZoomedTexture) != null)
            return;

        var atom = Atom;
        Log.Info($"Load Picture {data.Id} {_type} {atom.PictureAddress}!");
        if (await SavePictureData.LoadFromDisk(DataCommons.UserId, data, _type, cancellationToken) is { } picture)
            atom.PictureTexture.Set(ZoomedTexture, picture);
        else
            Log.Error("Why is texture null?");
    }

    /// <summary>Shares the room between text and picture. It hides the image that is not needed, and shows neither.</summary>
    public void SetRectTransforms(AtomDisplayType type)
    {
        var (text, picture, isShared) = (_laTexTexture.Box, _pictureTexture.Box, type == AtomDisplayType.Both);
        text.SizeOffset = picture.SizeOffset = Vector2.Zero;
        text.AnchorMin = isShared ? _baseAnchorMin with { Y = HALF_HEIGHT } : _baseAnchorMin;
        picture.AnchorMax = isShared ? _baseAnchorMax with { Y = HALF_HEIGHT } : _baseAnchorMax;
        if (!isShared)
            (type == AtomDisplayType.Text ? picture : text).Object.SetActive(false);
        Runtime.Stage.UpdateLayout();
    }

    public void Clear() => _laTexTexture.Picture = _pictureTexture.Picture = null;

    protected abstract Task PreloadLaTex(
        MathjaxControllerQueue mathjaxQueue, PerformanceCheck performanceCheck, int fontSize,
        CancellationToken cancellationToken);

    protected abstract Task DisplayLaTex(
        MathjaxControllerQueue mathjaxQueue, LaTexContent content, int fontSize, CancellationToken cancellationToken);

    protected void ShowLaTexImage() => _laTexTexture.Object.SetActive(true);

    /// <summary>Gives the page back to its pool, if one was obtained.</summary>
    protected void ReleasePage()
    {
        if (Display.MathjaxController != null)
            Display.DetachMathjaxController();
    }

    private void DisplayPicture(string id)
    {
        _pictureTexture.Object.SetActive(true);
        _pictureTexture.Picture = Atom.PictureTexture.Get(ZoomedTexture);
        if (_pictureTexture.Picture == null)
            Log.Error($"Failed to Display Image Content for : {id} {_type} {Atom.PictureAddress}");
    }
}
