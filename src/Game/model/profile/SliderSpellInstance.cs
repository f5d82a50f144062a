/*
 * Adds no members to SpellInstance, only a distinct type.
 */
namespace Ruda.User;

public sealed class SliderSpellInstance : SpellInstance;
