/*
 * Drives the strip of tab buttons and the windows behind them. A click reaches HandleClick, which
 * deselects the open tab and then selects the clicked one, unless they are the same. Select and
 * Deselect each restyle the button, open or close its window, update selectedButton and tell the
 * listeners, in that order. The name of a button's scene object is the key throughout: it finds
 * the window and is what listeners are told.
 */
using Ruda.Sfx;
using Vt;
using Vt.Ui;

namespace Ruda.Ui;

/// <summary>The strip along the bottom. Each button toggles one tab, and at most one is selected.</summary>
public sealed class ButtonPanelController : MonoGod
{
    public float selectedButtonShift = 30f;
    public required VtButton closeButton;
    public required PrestigeWindowController prestigeWindow;
    public required GiftsTimelineWindowController giftsTimeLineWindow;
    public required UnitWindowController unitWindow;
    public required SpellWindowController spellWindow;
    public required ShopWindowController shopWindow;
    public required TrinketWindowController trinketWindow;
    public required List<VtButton> buttons;

    /// <summary>
    /// As a set, it tells a listener that subscribed twice only once.
    /// </summary>
    private readonly HashSet<IButtonPanelListener> listeners = [];
    private VtButton? selectedButton;

    /// <summary>
    /// Null while no tab is open.
    /// </summary>
    public string? SelectedButton => selectedButton?.SceneObject.Name;

    /// <summary>As a click, except that a tab that is open stays open. Only the shop is given the parameter.</summary>
    public void ActivateButton(string name, WindowParam? parameter = null)
    {
        if (buttons.Find(candidate => candidate.SceneObject.Name == name) is not { } button)
        {
            Dbg.Get().Assert(false, $"No such button with name {name} exists");
        }
        else if (button == selectedButton)
        {
            // HandleClick would close the tab here, so its open window is only given the new
            // parameter.
            WindowOf(name)?.Reinit(ParameterFor(name, parameter));
        }
        else
        {
            HandleClick(button, parameter);
        }
    }

    public void CloseCurrentWindow()
    {
        if (selectedButton is not null)
        {
            Deselect(selectedButton, willOpenNew: false);
        }
    }

    public void SubscribeListener(IButtonPanelListener listener) => listeners.Add(listener);

    public void UnsubscribeListener(IButtonPanelListener listener) => listeners.Remove(listener);

    protected override void StartMe()
    {
        foreach (var button in buttons)
        {
            button.OnClick += clicked => HandleClick(clicked, parameter: null);
            // Brings each tab to its closed look, with its window shut at once. It also clears the
            // selection, so a tab activated before this runs would be closed again.
            Deselect(button, willOpenNew: true);
        }
    }

    private static WindowParam? ParameterFor(string name, WindowParam? parameter) => name == TabNames.Shop ? parameter : null;

    private void HandleClick(VtButton button, WindowParam? parameter)
    {
        // Kept in a local because Deselect clears selectedButton. With Heroes open, a click on
        // Heroes closes it and selects nothing; a click on Spells closes Heroes at once and opens
        // Spells at once.
        var previous = selectedButton;
        if (previous is not null)
        {
            Deselect(previous, willOpenNew: previous != button);
        }

        if (previous != button)
        {
            Select(button, isSwithingFromOpen: previous is not null, parameter);
            // Only opening a tab sounds here, and each button must carry a VtSoundEvent.
            VtAudio.TriggerEvent(button.SceneObject.GetRequiredComponent<VtSoundEvent>().soundEvent, button.SceneObject);
        }
    }

    private void Select(VtButton button, bool isSwithingFromOpen, WindowParam? parameter)
    {
        var name = button.SceneObject.Name;
        ShowSelected(button, true);
        WindowOf(name)?.Open(ParameterFor(name, parameter), instant: isSwithingFromOpen);
        // Set before the listeners are told, so one that reads SelectedButton meanwhile sees the
        // new tab.
        selectedButton = button;
        Tell(listener => listener.ButtonActivated(name));
    }

    /// <summary>
    /// The window closes instantly when another is to replace it. The selection is cleared before
    /// the listeners are told, so SelectedButton is null while they hear of it.
    /// </summary>
    private void Deselect(VtButton button, bool willOpenNew)
    {
        var name = button.SceneObject.Name;
        ShowSelected(button, false);
        WindowOf(name)?.Close(instant: willOpenNew);
        selectedButton = null;
        Tell(listener => listener.ButtonDeactivated(name));
    }

    private void ShowSelected(VtButton button, bool selected)
    {
        var lift = selected ? selectedButtonShift : 0f;
        button.Transform.Find("Icon")?.SetLocalPositionY(lift);

        // A locked tab still opens from elsewhere (a purse too light offers the shop); its padlock rises with the icon
        // rather than sit on the caption.
        if (button.Transform.Find("Padlock/Icon") is { } padlock)
        {
            padlock.AnchoredPosition = padlock.AnchoredPosition with { Y = ButtonPanelLayout.PadlockRest + lift };
        }

        button.Transform.Find("Text")?.SceneObject.SetActive(selected);
        // All tabs share this one close button. On a switch Deselect hides it and Select shows it
        // again, so Deselect has to come first.
        closeButton.SceneObject.SetActive(selected);
    }

    // A listener may leave as it is told, so walk a copy.
    private void Tell(Action<IButtonPanelListener> news) => listeners.ToList().ForEach(news);

    private IEmbeddedWindow? WindowOf(string name)
    {
        IEmbeddedWindow? window = name switch
        {
            TabNames.Heroes => unitWindow,
            TabNames.Spells => spellWindow,
            TabNames.Prestige => prestigeWindow,
            TabNames.Shop => shopWindow,
            TabNames.Gifts => giftsTimeLineWindow,
            TabNames.Trinkets => trinketWindow,
            _ => null,
        };
        Dbg.Get().Assert(window is not null, $"No such window with name {name} exists");
        return window;
    }
}
