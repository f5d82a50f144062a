namespace Ruda.Battle;

/// <summary>The running battle, as the rest of the game sees it.</summary>
public interface IBattle
{
    BattleEvents Actions { get; }

    BattleVariableOverrider Overriders { get; }

    UnitManager UnitManager { get; }

    /// <summary>Starts the first fight inside the call, so subscribe to <see cref="Actions"/> before.</summary>
    void Init(BattleContext context);

    /// <summary>Casts with no mana test. <see cref="SpellLauncherSystem.Cast"/> is the way a player casts.</summary>
    void UseSpell(string spellId, SpellPower power, Vector2 position);

    /// <summary>Ends the fight on the field as won, as the fall of its last enemy does, and starts the next.</summary>
    void WinFight();

    /// <summary>Gives up the boss fight.</summary>
    void LeaveBattle();

    /// <summary>Tries the lost boss fight again.</summary>
    void LeaveGrindingFight();

    void Quit();

    void StartFight();

    void Update(float dt, float unscaleDt);
}
