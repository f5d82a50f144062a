using System.Collections;
using Ruda.Sfx;
using Ruda.Ui;

namespace Vt.Ui;

/// <summary>The game's button: it can be grey yet clickable, can repeat while held, and tells the whole game of its clicks.</summary>
public class VtButton : Button
{
    private const float ProtectionSeconds = 2f;
    private const float RepeatDelay = 0.5f;
    private const float RepeatInterval = 0.1f;
    private static readonly Color GrayTint = new(0.5f, 0.5f, 0.5f);

    private double disableUntilTime;
    private Routine? repeating;
    private bool heldIntoGray;
    private ButtonTouchDeactivator? buttonTouchDeactivator;

    /// <summary>Raised by the pointer only; the back key fires <see cref="Button.Clicked"/> alone.</summary>
    public event Action<VtButton>? OnClick;

    /// <summary>
    /// Raised after the back key has fired <see cref="Button.Clicked"/>. A lesson that waits for the player to leave a popup hears
    /// it beside <see cref="OnClick"/>: the cross closes the popup either way.
    /// </summary>
    public event Action<VtButton>? BackKeyClicked;

    public Sprite? activeSprite { get; set; }

    public Sprite? passiveSprite { get; set; }

    /// <summary>Shows the sprites, or is tinted, on a button without a <see cref="ButtonSkin"/>. Left unset, the image beside it.</summary>
    public Image? targetImage { get => field ??= GetComponent<Image>(); set; }

    /// <summary>Having just turned grey it ignores clicks for a while, so that fast buying does not run into the refusal.</summary>
    public bool grayClickProtection { get; set; }

    /// <summary>Holding it repeats the click.</summary>
    public bool pointerDownClicking { get; set; }

    /// <summary>The tutorial cannot switch it off.</summary>
    public bool ignoreTouchBlocker { get; set; }

    /// <summary>
    /// Switched off by the tutorial. It still takes the pointer, so that a press on it cannot fall through to the field and cast a
    /// spell, but does nothing with it.
    /// </summary>
    public bool touchBlocked { get; set; }

    /// <summary>
    /// Whether a touch, or the back key, may click it: not switched off by the tutorial, and its touch graphic, if any, a target of
    /// the hit test. The one test of both, so that Escape cannot press what the pointer may not.
    /// </summary>
    public bool TakesTouches => !touchBlocked && ButtonTouchDeactivator.GetButtonTargetGraphic(this) is null or { RaycastTarget: true };

    public bool grayed { get; private set; }

    /// <summary>Every label of the button, inactive ones included, as they stood when it woke.</summary>
    public IReadOnlyList<Text> texts { get; private set; } = [];

    /// <summary>The pointer is held on it and its click repeats.</summary>
    public bool isClicking => pointerDownClicking && IsPressed;

    public void SetActive(bool active) => SetGray(!active, active);

    public void SetGray(bool gray, bool active)
    {
        if (gray && !grayed)
        {
            disableUntilTime = Time.RealNow + ProtectionSeconds;
        }
        else if (active && !gray)
        {
            disableUntilTime = 0;
        }

        grayed = gray;
        Interactable = active;
        ShowGray();
    }

    /// <summary>The back key's click: the engine's click event, without the sound and the notice of the pointer's.</summary>
    public void PerformBackKeyClick()
    {
        FireClicked();
        BackKeyClicked?.Invoke(this);
    }

    public void SetActiveSprite(Sprite? sprite) => activeSprite = sprite;

    public void SetPassiveSprite(Sprite? sprite) => passiveSprite = sprite;

    /// <summary>Sets the first label, where there is one, looked up now: a screen may give the button its label after it woke.</summary>
    public void SetText(string text) => GetComponentInChildren<Text>(includeInactive: true)?.Value = text;

    public void PerformClickAction()
    {
        if (Interactable)
        {
            OnClick?.Invoke(this);
            GeneralButtonReceiver.FireButtonClicked(this);
        }
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (heldIntoGray)
        {
            heldIntoGray = false;
            return;
        }

        if (TakesTouches && (!grayClickProtection || Time.RealNow >= disableUntilTime))
        {
            PerformClickAction();
            base.OnPointerClick(pointer);
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        heldIntoGray = false;
        if (!TakesTouches)
        {
            return;
        }

        base.OnPointerDown(pointer);
        if (pointerDownClicking)
        {
            repeating = StartRoutine(RepeatClicks(pointer));
        }
    }

    public override void OnPointerEnter(PointerEvent pointer)
    {
        if (TakesTouches)
        {
            base.OnPointerEnter(pointer);
        }
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        repeating?.Stop();
    }

    public void HandlePointerClick(PointerEvent pointer) => OnPointerClick(pointer);

    public void HandlePointerDown(PointerEvent pointer)
    {
        heldIntoGray = false;
        if (TakesTouches)
        {
            base.OnPointerDown(pointer);
        }
    }

    public void HandlePointerUp(PointerEvent pointer) => base.OnPointerUp(pointer);

    public void HandlePointerEnter(PointerEvent pointer) => OnPointerEnter(pointer);

    public void HandlePointerExit(PointerEvent pointer) => OnPointerExit(pointer);

    public void HandleSelect(PointerEvent pointer) => OnSelect(pointer);

    public void HandleDeselect(PointerEvent pointer) => OnDeselect(pointer);

    protected override void Awake()
    {
        base.Awake();
        texts = GetComponentsInChildren<Text>(includeInactive: true);
        if (GetComponent<VtButtonSound>() is null)
        {
            SceneObject.Add(new VtButtonSound { soundEvent = SoundEventType.UI_basicClick });
        }
    }

    protected override void Start()
    {
        buttonTouchDeactivator = ignoreTouchBlocker ? null : ButtonTouchDeactivator.Instance;
        buttonTouchDeactivator?.RegisterButton(this);
    }

    protected override void OnDestroy() => buttonTouchDeactivator?.UnregisterButton(this);

    private IEnumerator RepeatClicks(PointerEvent pointer)
    {
        var wasGray = grayed;
        yield return Wait.RealSeconds(RepeatDelay);
        while (!grayed && isClicking)
        {
            OnPointerClick(pointer);
            yield return Wait.RealSeconds(RepeatInterval);
        }

        // The release of a hold that ran the button dry is not one more click: it would answer with the refusal, as the
        // shop offer for gold, once the grey protection has run out.
        heldIntoGray = grayed && !wasGray && IsPressed;
    }

    private void ShowGray()
    {
        if (GetComponent<ButtonSkin>() is { } skin)
        {
            skin.Refresh();
        }
        else if (activeSprite is not null && passiveSprite is not null)
        {
            targetImage?.Sprite = grayed ? passiveSprite : activeSprite;
        }
        else
        {
            targetImage?.Color = (grayed ? GrayTint : Color.White).WithAlpha(targetImage.Color.A);
        }
    }
}
