/*
 * Connects the cheat window's buttons to the commands that Cheat exposes, and also reaches the
 * store's transaction log and the experiments window. Show opens the window, Init fills the fight
 * field with the player's present fight, and HandleSetFight reads that field back as the fight to
 * jump to.
 */
using System.Globalization;
using Ruda.Data;
using Ruda.Battle;

namespace Ruda.Ui;

/// <summary>The developers' window: resources, skill points, a fight to jump to and the game's speed.</summary>
public sealed class CheatWindowController : PopupWindowController<CheatWindowView, EmptyWindowParam>
{
    public const string TemplatePath = "Templates/Ui/CheatWindow";

    public static CheatWindowController Show()
    {
        // Closes the options window if one is open; when none is found, the cheat window simply
        // opens.
        Stage.Current.Find<OptionsWindowController>()?.Close(instant: false);
        return Show<CheatWindowController>(TemplatePath, new EmptyWindowParam());
    }

    public void HandleDoubleGold() => Cheat.DoubleResources(Resources.GoldKey);

    public void HandleDoubleHCGems() => Cheat.DoubleResources(Resources.HCKey);

    public void HandleDoublPrestigeGem() => Cheat.DoubleResources(Resources.PrestigeGemKey);

    public void HandleCheatSkillPoints() => Cheat.CheatSkillPoints();

    public void HandleResetCurrencies() => Cheat.ResetCurrencies();

    public void HandleMaxAll() => Cheat.MaxAllResources();

    public void ClearIapTransactionLog() => Stage.Current.Host.Store.ClearTransactionLog();

    /// <summary>A text that is not a whole number does nothing.</summary>
    public void HandleSetFight()
    {
        // The machine's culture plays no part. " 12 " jumps to 12, while "1.5", an empty text or a
        // number beyond the range of int does nothing.
        if (int.TryParse(view.GetFightInputFieldValue(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var fight))
        {
            Cheat.JumpToLevel(fight);
        }
    }

    public void HandleExperiments() => ExperimentsCheatWindowController.Show();

    public void HandleClose() => Close(instant: false);

    protected override void Init(EmptyWindowParam param) => view.SetFightInputFieldValue(Ctx.Player.Progress.Fight);
}
