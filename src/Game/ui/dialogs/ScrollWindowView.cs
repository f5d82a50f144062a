/*
 * Lays out a tall scrolling text over one OK button, which also answers the back key. The button
 * is relayed as an event, and the controller closes the window on it.
 */
using Vt.ResModule;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

public sealed class ScrollWindowView : PopupWindowView
{
    public required Text mainText;
    public required VtButton closeButton;
    public required Text title;

    private ScrollView? scrollRect;

    public event Action? CoseButtonClicked;

    public void SetText(string text, bool outside) => mainText.Show(text, outside ? OutsideText.Page : null);

    protected override void AwakeMe()
    {
        base.AwakeMe();
        // Looked up among the children, since Build does not hand the scroll view over.
        scrollRect = GetComponentInChildren<ScrollView>();
        closeButton.Clicked += () => CoseButtonClicked?.Invoke();
    }

    protected override void Update()
    {
        if (Opening)
        {
            // Held at 1 for as long as the window is opening; after that the position is the
            // player's to change.
            scrollRect?.NormalizedPosition = 1f;
        }
    }

    [ResourcePath(ScrollWindowController.TemplatePath)]
    private static SceneObject Build() =>
        Popup("ScrollWindow", out var title,
                Well(Scroll(out _, Column(Label(out var text, TextStyle.Body).Named("Message").Align(Anchor.TopLeft)).Padded(Theme.SmallGap))).Height(820f),
                Button(out var close, "CloseButton", "STR_UI_OK", ButtonLook.Confirm).OnBackKey())
            .With(new ScrollWindowView { mainText = text, closeButton = close, title = title })
            .With(new ScrollWindowController());
}
