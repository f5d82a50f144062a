/*
 * Compares the event, parameter and state names that SoundPlayer lists with the sound bank of the
 * content folder, and faults each name that the bank lacks.
 */
using Lanternfall.Engine.Audio;
using Ruda.Sfx;

namespace Lanternfall.Workbench;

/// <summary>A sound for every event that the game posts, and every parameter and state that it sets.</summary>
internal static class SoundRules
{
    public static void Check(string contentFolder, Site site)
    {
        var at = site["Sounds"];
        SoundBank bank;
        try
        {
            bank = SoundBank.Load(Path.Combine(contentFolder, "sound"));
        }
        catch (InvalidDataException error)
        {
            // Without a bank no name can be looked up, so this one fault replaces the whole check.
            at.Fault(error.Message);
            return;
        }

        foreach (var name in SoundPlayer.PostedEvents)
        {
            at[name].Require(bank.HasEvent(name), "no sound");
        }

        foreach (var name in SoundPlayer.ParameterNames)
        {
            at[name].Require(bank.HasParameter(name), "no such parameter");
        }

        foreach (var (group, values) in SoundPlayer.StateValues)
        {
            foreach (var value in values)
            {
                // The place names only the group, so the message has to carry the value.
                at[group].Require(bank.HasState(group, value), $"no state \"{value}\"");
            }
        }
    }
}
