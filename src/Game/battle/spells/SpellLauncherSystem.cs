namespace Ruda.Battle;

/// <summary>Turns a press, a hold and a release into a cast. Holds are measured in real time, whatever the game's speed.</summary>
public sealed class SpellLauncherSystem : EntitySystem
{
    /// <summary>The message of a release that the tutorial forbids.</summary>
    public const string HideUiMessage = "HIDE_UI";

    public const string NoManaMessage = "SPELL_NO_MANA";

    private readonly List<SpellLauncherComponent> spellLauncherComponents;
    private double now;

    public SpellLauncherSystem() => spellLauncherComponents = Track<SpellLauncherComponent>();

    public bool AllowMaxChargedSpellOnly { get; set; }

    /// <summary>Presses start nothing. One that has begun can still be released.</summary>
    public bool DisableAll { get; set; }

    public bool DisableCharged { get; set; }

    public static bool IsChargingUnlocked =>
        Context.Player.Progress.Prestige > 0 || Context.Player.Progress.Fight >= Settings.ChargedSpellUnlockFight;

    public override void Update(float dt)
    {
        now += UnscaledDelta;
        var host = Context.Host;

        // One press at a time: a second launcher would cast with the first on a single mana test.
        if (!DisableAll && spellLauncherComponents.Count == 0 && host.FieldPressed && Context.Helper.GetSelectedSliderSpell() is { } spell)
        {
            AddComponent(new BattleEntity(), new SpellLauncherComponent(spell.Id, now));
        }

        if (spellLauncherComponents is not [var launcher, ..])
        {
            return;
        }

        Charge(launcher);
        if (host.PointerReleased)
        {
            Events.CallSpelChargingFinished(launcher.SpellId);
            AddComponent(launcher.Owner, new AutoDestructibleComponent());
            Cast(launcher.SpellId, launcher.Power, host.PointerWorldPosition);
        }
    }

    /// <summary>
    /// What a release does; it needs no pointer. The mana is taken when the spell has reached someone, so cast at most once a tick.
    /// </summary>
    /// <returns>False when a message was raised instead.</returns>
    public bool Cast(string spellId, SpellPower power, Vector2 position)
    {
        if ((AllowMaxChargedSpellOnly && power.Level != BattleConst.MicroChargesCount) || (DisableCharged && power.Level != 0))
        {
            Events.CallSpellMessageGenerated(HideUiMessage);
            return false;
        }

        if (Context.Helper.GetCurrentMana() <= Context.World.SliderSpells[spellId].ManaCostList[power.Level])
        {
            Events.CallSpellMessageGenerated(NoManaMessage);
            return false;
        }

        Context.Battle.UseSpell(spellId, power, position);
        return true;
    }

    public void SetTapPower(SpellLauncherComponent launcher)
    {
        var held = now - launcher.TapTime;
        var minTap = BattleConst.SpellMinTapTime;
        (launcher.PowerIndex, launcher.PowerProgress) = (0, 0f);
        if (!IsChargingUnlocked || held < minTap)
        {
            return;
        }

        launcher.ChargingStarted = true;
        var step = BattleConst.SpellMicroChargeTime;
        for (var level = 0; level < BattleConst.MicroChargesCount; level++)
        {
            if (held < minTap + ((level + 1) * step))
            {
                (launcher.PowerIndex, launcher.PowerProgress) = (level, (float)((held - minTap - (level * step)) / step));
                return;
            }
        }

        // Full charge: holding longer changes nothing.
        launcher.PowerIndex = BattleConst.MicroChargesCount;
    }

    private void Charge(SpellLauncherComponent launcher)
    {
        SetTapPower(launcher);
        if (!launcher.ChargingStarted || (DisableCharged && launcher.Power != default))
        {
            return;
        }

        if (!launcher.ChargingStartedTriggered)
        {
            Events.CallSpelChargingStarted(launcher.SpellId);
            launcher.ChargingStartedTriggered = true;
        }

        Events.CallSpellPowerChanged(launcher.SpellId, launcher.Power);
    }
}
