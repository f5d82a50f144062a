/*
 * Carries the input of the hero actions, one request class per action. Each request only holds
 * values in get-only properties, and nothing is checked here. The handler typed on a request tests
 * its ids and indexes in Validate, then applies them in Perform.
 */
namespace Ruda.Server;

public sealed class SetUnitHPRequest(string unitId, double hp) : ActionRequest
{
    public string UnitId { get; } = unitId;
    /// <summary>
    /// The new health itself, not a difference; HeroHealth.Set works out the change.
    /// </summary>
    public double HP { get; } = hp;
}

public sealed class KnockedOutUnitRequest(string unitId) : ActionRequest
{
    public string UnitId { get; } = unitId;
}

public sealed class ReviveUnitRequest(string unitId) : ActionRequest
{
    public string UnitId { get; } = unitId;
}

public sealed class RecoverUnitsHPRequest(List<string> unitIds) : ActionRequest
{
    /// <summary>
    /// One id outside the team refuses the whole list.
    /// </summary>
    public List<string> UnitIds { get; } = unitIds;
}

public sealed class LevelUpUnitRequest(string unitId) : ActionRequest
{
    public string UnitId { get; } = unitId;
}

public sealed class BuyUnitUpgradeRequest(string unitUpgradeId, string unitId) : ActionRequest
{
    public string UnitUpgradeId { get; } = unitUpgradeId;
    public string UnitId { get; } = unitId;
}

public sealed class BuyGeneralUpgradeRequest(string generalUpgradeId) : ActionRequest
{
    public string GeneralUpgradeId { get; } = generalUpgradeId;
}

public sealed class InvestSkillPointRequest(string unitId, string skillPositionId) : ActionRequest
{
    public string UnitId { get; } = unitId;
    public string SkillPositionId { get; } = skillPositionId;
}

public sealed class EquipUnitRequest(string unitId, int slotIndex) : ActionRequest
{
    public string UnitId { get; } = unitId;
    public int SlotIndex { get; } = slotIndex;
}

public sealed class UnlockUnitSlotRequest(int index) : ActionRequest, ISlotUnlockRequest
{
    /// <summary>
    /// Zero-based, and used for both the world's slot definitions and the player's slots.
    /// </summary>
    public int Index { get; } = index;
}
