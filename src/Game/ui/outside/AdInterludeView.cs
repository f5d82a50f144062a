/*
 * Lays out the interlude and shows how far it has run. Build wires the two buttons straight to the
 * controller, without events in between, and the controller calls ShowProgress from Init and then
 * as its clock advances. The view keeps no time of its own: what shows follows from the two
 * numbers passed in.
 */
using System.Globalization;
using Vt.ResModule;
using Vt.Ui;
using static Ruda.Ui.Kit;
using static Ruda.Ui.Sentences;

namespace Ruda.Ui;

public sealed class AdInterludeView : PopupWindowView
{
    public required Box progress;
    public required Text countdown;
    public required SceneObject skipButton;
    public required SceneObject finishButton;
    public required SceneObject watching;
    public required SceneObject earned;

    /// <summary>
    /// With a length of 5, watched 4.2 fills the bar to 0.84 and counts "1"; at 5 the bar is full,
    /// the count is "0" and the finish button replaces the skip button.
    /// </summary>
    public void ShowProgress(float watched, float length)
    {
        var over = watched >= length;
        // A length of zero or less counts as full, which avoids a division by zero.
        progress.FillAmount = length <= 0f ? 1f : watched / length;
        // Rounding up keeps "1" standing through the last second, so "0" appears only at the end.
        countdown.Value = MathF.Ceiling(length - watched).ToString("0", CultureInfo.InvariantCulture);
        skipButton.SetActive(!over);
        watching.SetActive(!over);
        finishButton.SetActive(over);
        earned.SetActive(over);
    }

    [ResourcePath(AdInterludeController.TemplatePath)]
    private static SceneObject Build()
    {
        // Made before the layout, because the buttons below bind to its methods as they are built.
        var controller = new AdInterludeController();
        var show = Stack(
                Rays(Icon("Lantern", 300f), 460f),
                Chip(Label("STR_AD_CHIP", TextStyle.Tag), Theme.Sky).At(Anchor.TopLeft, 0f, 0f))
            .Named("Show").Height(460f);
        var interlude = Popup("AdInterlude", "STR_AD_TITLE",
                show,
                Label("STR_AD_SLOGAN", TextStyle.Title with { Size = 44f, Color = Theme.Gold }).Named("Slogan"),
                Sentence("STR_AD_TEXT", TextStyle.Body with { Size = 32f }).Named("Pitch"),
                Row(Theme.Gap,
                    Bar(out var fill, Theme.Teal, 36f).Named("Progress"),
                    Row(Label(out var countdown, TextStyle.Number)).Named("Countdown").On(Theme.Disc(Theme.Night)).Size(72f)),
                Sentence("STR_AD_WATCHING", TextStyle.Note with { Size = 30f }).Named("Watching").Out(out SceneObject watching),
                Label("STR_AD_EARNED", TextStyle.Accent).Named("Earned").Out(out SceneObject earned),
                Stack(
                    Button("SkipButton", "STR_AD_SKIP", ButtonLook.Quiet).OnClick(controller.HandleSkip).OnBackKey().Out(out SceneObject skip),
                    Button("FinishButton", "STR_AD_FINISH", ButtonLook.Confirm).OnClick(controller.HandleFinish).Out(out SceneObject finish)));
        // Applied to the finished popup, before the view and the controller are attached.
        CheckoutSheetView.OverOutside(interlude);
        return interlude
            .With(new AdInterludeView
            {
                progress = fill,
                countdown = countdown,
                skipButton = skip,
                finishButton = finish,
                watching = watching,
                earned = earned,
            })
            .With(controller);
    }
}
