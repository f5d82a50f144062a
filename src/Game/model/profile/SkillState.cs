/*
 * Names the three states of a skill; Purchased is the default value.
 */
namespace Ruda.User;

public enum SkillState
{
    Purchased,
    Unlocked,
    Locked,
}
