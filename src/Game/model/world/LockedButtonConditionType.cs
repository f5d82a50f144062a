/*
 * Has one condition, so a LockedButton with none set reads as MinReachedStage.
 */
namespace Ruda.Data;

public enum LockedButtonConditionType
{
    MinReachedStage,
}
