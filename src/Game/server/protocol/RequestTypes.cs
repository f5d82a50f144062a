/*
 * Gives four request names as strings; handlers are matched by concrete type instead.
 */
namespace Ruda.Server;

public static class RequestTypes
{
    public const string UnitLevelUp = "UnitLevelUp";
    public const string FightFinished = "FightFinished";
    public const string AddUnit = "AddUnit";
    public const string SetRudaStartTime = "SetRudaStartTime";
}
