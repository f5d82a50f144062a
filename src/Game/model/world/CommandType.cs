/*
 * Splits tutorial commands into two kinds; an unset field reads as Action, the zero value.
 */
namespace Ruda.Tutorial;

public enum CommandType
{
    Action,
    Condition,
}
