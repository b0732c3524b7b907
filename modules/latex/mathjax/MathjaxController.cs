using System.Globalization;
using Newtonsoft.Json;
using Orvane.LaTex.Data;
using Orvane.LaTex.Tools;

namespace Orvane.LaTex.Mathjax;

/// <summary>Owns one web view showing the maths page, and speaks to it.</summary>
public sealed class MathjaxController(WebSurface canvas) : Component
{
    public const string MATH_JAX_URL = "streaming-assets://MathJax/index.html";
    public const string EMPTY_STRING = "";

    public static readonly string INIT_TEXT = ".....".ToWebViewString();

    /// <summary>How long the page may take to get ready, or to reply, before it is taken for dead.</summary>
    public static readonly TimeSpan ReplyTimeLimit = TimeSpan.FromSeconds(30);

    private readonly PendingReplies _replies = new();
    private bool _isJsReady;

    /// <summary>Whether the page is shown in place instead of being captured into textures.</summary>
    public static bool UseNativeRender => Runtime.Platform.Id == PlatformId.WebGL;

    public WebSurface Canvas { get; set; } = canvas;
    public Box RectTransform { get; set; } = canvas.Box;

    /// <summary>What shows the page on screen.</summary>
    public Visual RawImage { get; set; } = canvas;

    public int FontSize { get; set; }
    public UpdateType UpdateType { get; set; }
    public IWebView? WebView => Canvas.View;

    /// <summary>Set for good once a reply is overdue: if it came after all, it could not be told from the next one.</summary>
    public bool IsDead { get; private set; }

    public float ResolutionFactor
    {
        get => Canvas.Resolution;
        set => Canvas.Resolution = value;
    }

    /// <exception cref="TimeoutException">The page does not respond.</exception>
    public async Task<bool> Initialize(UpdateType updateType)
    {
        if (!_isJsReady)
            await LoadPage();
        ForceUpdateType(updateType);
        await SendLaTexContentAndAwaitUpdate(MessageType.UPDATE, INIT_TEXT, EMPTY_STRING, UpdateType.ToMessageType());
        return true;
    }

    public void SendMessage(string type = EMPTY_STRING, string message = EMPTY_STRING, string extension = EMPTY_STRING)
    {
        if (!Object.IsActive)
            Log.Warning("MathjaxController unactive in hierarchy, this could affect render.");
        var view = WebView ?? throw new InvalidOperationException("The maths page has not been loaded.");
        view.PostMessage(new MessageData(type, message, extension).ToJson());
    }

    public void SetUpdateType(UpdateType updateType)
    {
        if (updateType != UpdateType)
            ForceUpdateType(updateType);
    }

    public void ForceUpdateType(UpdateType updateType)
    {
        UpdateType = updateType;
        SendMessage(MessageType.SET_UPDATE_TYPE.GetDescription(), updateType.GetDescription());
    }

    public void SetFontSize(int fontSize, CancellationToken cancellationToken = default)
    {
        if (fontSize <= 0 || fontSize == FontSize)
            return;
        SendMessage(MessageType.SET_FONT_SIZE.GetDescription(), fontSize.ToString(CultureInfo.InvariantCulture));
        FontSize = fontSize;
    }

    /// <summary>0 by 0 when cancelled, or when the reply cannot be read.</summary>
    /// <exception cref="TimeoutException">The page does not respond.</exception>
    public async Task<MathjaxSize> GetContentSize(CancellationToken cancellationToken = default)
    {
        var question = new MessageData(MessageType.GET_SIZE.GetDescription());
        if (await Ask(question, MessageType.SIZE.GetDescription(), warnsOfOthers: false, cancellationToken) is not { } reply)
        {
            Log.Exception(new SizeQueryUnansweredException());
            return default;
        }

        try
        {
            return JsonConvert.DeserializeObject<MathjaxSize>(reply.message);
        }
        catch (JsonException exception)
        {
            Log.Exception(exception);
            return default;
        }
    }

    /// <inheritdoc cref="SendLaTexContentAndAwaitUpdate(string, string, string, string, CancellationToken)"/>
    public Task<MessageData?> SendLaTexContentAndAwaitUpdate(
        MessageType type = MessageType.UPDATE,
        string message = EMPTY_STRING,
        string extension = EMPTY_STRING,
        MessageType updateType = MessageType.UPDATED,
        CancellationToken cancellationToken = default) =>
        SendLaTexContentAndAwaitUpdate(type.GetDescription(), message, extension, updateType.GetDescription(), cancellationToken);

    /// <summary>The reply of type <paramref name="updateType"/>; none if cancelled, or destroyed, before it came.</summary>
    /// <exception cref="TimeoutException">The page does not respond.</exception>
    public Task<MessageData?> SendLaTexContentAndAwaitUpdate(
        string type, string message, string extension, string updateType, CancellationToken cancellationToken = default) =>
        Ask(new MessageData(type, message, extension), updateType, warnsOfOthers: true, cancellationToken);

    /// <summary>Makes the page fill its parent.</summary>
    public void ResetRectTransform()
    {
        RectTransform.Scale = Vector2.One;
        RectTransform.FillParent();
        Runtime.Stage.UpdateLayout();

        // Layout passes over what is inactive, where the page must work all the same.
        Canvas.FitView();
        if (RectTransform.Size is not { X: > 0, Y: > 0 })
            Log.Warning("Current Rect Transform parent of Mathjax has a negative or null size");
    }

    /// <summary>Changes parent without moving on screen or resizing the page.</summary>
    internal void MoveUnder(Box? parent)
    {
        var (size, position) = (RectTransform.Size, RectTransform.WorldPosition);
        RectTransform.Object.SetParent(parent?.Object);
        RectTransform.AnchorMin = RectTransform.AnchorMax = Spot.Center;
        RectTransform.Size = size;
        RectTransform.WorldPosition = position;
    }

    /// <summary>Has the page draw a text, given in its wire form, and waits for the reply of the current mode.</summary>
    internal Task<MessageData?> Render(string message, string extension, CancellationToken cancellationToken) =>
        SendLaTexContentAndAwaitUpdate(MessageType.UPDATE, message, extension, UpdateType.ToMessageType(), cancellationToken);

    private async Task LoadPage()
    {
        Canvas.IsNative = UseNativeRender;
        await Canvas.InitializeAsync();
        var view = WebView ?? throw new InvalidOperationException("The web view was not created.");
        view.MessageReceived += NoteReadiness;
        try
        {
            view.Load(MATH_JAX_URL);
            if (!await Wait.Until(() => _isJsReady, ReplyTimeLimit, Lifetime))
                throw new TimeoutException("The maths page never got ready.");
        }
        finally
        {
            view.MessageReceived -= NoteReadiness;
        }

        // Initialisations may overlap, and a reply must be counted once.
        view.MessageReceived -= _replies.Receive;
        view.MessageReceived += _replies.Receive;
    }

    private void NoteReadiness(WebMessage received)
    {
        var type = MessageData.TypeOf(received.Text);
        _isJsReady |= type == MessageType.READY.GetDescription() || type == MessageType.UPDATED.GetDescription();
    }

    private async Task<MessageData?> Ask(
        MessageData question, string replyType, bool warnsOfOthers, CancellationToken cancellationToken)
    {
        if (IsDestroyed)
            return null;
        if (IsDead)
            throw new TimeoutException("The maths page has stopped responding.");

        var request = _replies.Expect(replyType, warnsOfOthers, cancellationToken);
        try
        {
            SendMessage(question.type, question.message, question.extension);
            var isOver = await Wait.Until(
                () => request.Reply != null || cancellationToken.IsCancellationRequested || IsDestroyed, ReplyTimeLimit);
            IsDead |= !isOver;
            return isOver ? request.Reply : throw new TimeoutException($"The maths page did not reply to \"{question.type}\".");
        }
        finally
        {
            _replies.StopWaiting(request);
        }
    }
}
