/*
 * Maps keys to cheat commands and offers static entry points for others. Update runs the command
 * of each pressed key while a battle is on. The static methods build a command and run it at once,
 * without passing through Update's checks.
 */
using Ruda.Battle;
using Ruda.Data;
using Vt;

namespace Ruda.Ui;

/// <summary>The developers' keys, read only when the game was started with --dev, and never while a field is being typed in.</summary>
public sealed class Cheat : MonoGod
{
    /// <summary>
    /// Each key keeps one command instance for the life of this component, so whatever a command
    /// remembers lasts from one press to the next.
    /// </summary>
    private readonly Dictionary<Key, Command> cheatCommands = new()
    {
        [Key.M] = new IncreaseMana(),
        [Key.N] = new DecreaseMana(),
        [Key.W] = new WinFight(),
        [Key.S] = new AddSkillPoints(),
        [Key.C] = new CloseAllWindow(),
        [Key.U] = new UnlockAllUnits(),
        [Key.R] = new ResetSpeed(),
        [Key.P] = new Pause(),
        [Key.X] = new CollectsGifts(),
        [Key.Q] = new UpdateQuestProgress(),
        [Key.Up] = new ChangeSpeed(+0.1f),
        [Key.Down] = new ChangeSpeed(-0.1f),
        [Key.A] = new PauseResume(),
        [Key.G] = new DoubleResource(Resources.GoldKey, Resources.CrystalsKey),
    };

    public IReadOnlyDictionary<Key, Command> Commands => cheatCommands;

    public static void JumpToLevel(int level) => new JumpToLevel(level).Do();

    public static void DoubleResources(string name) => new DoubleResource(name).Do();

    public static void DoubleAllResources() => new DoubleResources().Do();

    public static void MaxAllResources() => new MaxAllResources().Do();

    public static void CheatSkillPoints() => new CheatSkillPoints().Do();

    public static void ResetCurrencies() => new ResetCurrencies().Do();

    protected override void Update()
    {
        var input = Input.Current;
        // Keys count only with the developer option on, no field wanting text, and a battle state
        // whose Battle is set. The pattern also turns away a null state.
        if (!Stage.Current.Host.Options.Dev || input.WantsText || Root.Instance.States.CurrentState is not BattleState { Battle: not null })
        {
            return;
        }

        // Several keys pressed together each run their own command, and a key without an entry is
        // skipped.
        foreach (var key in input.PressedKeys)
        {
            if (cheatCommands.TryGetValue(key, out var command))
            {
                command.Do();
            }
        }
    }
}
