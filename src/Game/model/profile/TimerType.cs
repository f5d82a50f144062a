/*
 * Names the timers; the names are saved and serve as keys, so renaming breaks profiles.
 */
namespace Ruda.User;

public enum TimerType
{
    InfiniteMana,
    HyperPotion,
    UnitRevive,
    StrengthPotion,
}
