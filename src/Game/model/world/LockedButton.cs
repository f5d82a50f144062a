/*
 * Pairs a button with its condition; ConditionParam is text, so numbers need parsing.
 */
namespace Ruda.Data;

public sealed class LockedButton
{
    public string ButtonId = "";
    public LockedButtonConditionType Condition;
    public string ConditionParam = "";
    public string LockedInfoWindow = "";
}
