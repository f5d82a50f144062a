/*
 * Records a fairy's generated reward, kept in Player.FairyGeneratedRewards until needed.
 */
namespace Ruda.User;

public sealed class GeneratedFairyReward
{
    public string RewardType = "";
    public double Amount;
    public string FairyId = "";
    public string FairyDefId = "";
}
