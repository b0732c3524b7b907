using Orvane.MenuManager.Tools;

namespace Orvane.MenuManager.Popup;

/// <summary>The base of every popup. Copies come from <see cref="PopupManager.TryGetPopupPool"/>.</summary>
public class PopupElement : Component, IClickTarget, IHoverTarget
{
    public static event Action<PopupElement>? OnShow { add => Hooks.Shown += value; remove => Hooks.Shown -= value; }

    /// <summary>While this has handlers, returning a cancelled popup to its pool is up to them.</summary>
    public static event Action<PopupElement>? OnCancel { add => Hooks.Cancelled += value; remove => Hooks.Cancelled -= value; }

    CursorShape IHoverTarget.Cursor => CursorShape.Arrow;

    private static SharedHooks Hooks => Runtime.Shared<SharedHooks>();

    public virtual void Cancel() => (Hooks.Cancelled ?? PoolingSystem.ReturnToPool)(this);

    public virtual void Show() => Hooks.Shown?.Invoke(this);

    // The background button is the popup's parent: a click on the popup itself must not go up to it and cancel.
    void IClickTarget.OnClick(PointerEvent pointer) { }

    void IHoverTarget.OnHover(bool isOver) { }

    protected override void OnDisabled() => PopupManager.Registered?.Hide(this);

    private sealed class SharedHooks
    {
        public Action<PopupElement>? Shown { get; set; }
        public Action<PopupElement>? Cancelled { get; set; }
    }
}
