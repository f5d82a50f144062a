using Ruda.Sfx;
using Vt;

namespace Ruda.Vis;

/// <summary>
/// The sounds of one unit. The clips are shared by every unit that moves alike, so they name a moment ("voice:swing",
/// "voice:strike", "voice:cast") and this says how that moment sounds for this unit.
/// </summary>
public sealed class UnitVoice : MonoGod, IAnimationEventReceiver
{
    public const string Prefix = "voice:";
    public const string Swing = Prefix + "swing";
    public const string Strike = Prefix + "strike";
    public const string Cast = Prefix + "cast";

    /// <summary>At least as tall as this, a figure is a boss and sounds like one.</summary>
    public const float BossHeight = 1.8f;

    // Each hero has a voice of its own; the heroes that come later share them round.
    private static readonly Dictionary<string, (SoundEventType Swing, SoundEventType Strike, SoundEventType Cast)> Heroes = new()
    {
        ["Brannock"] = (SoundEventType.hero_sirDancelotSwing, SoundEventType.hero_sirDanceloHit, SoundEventType.hero_sirDancelotCast),
        ["Marisol"] = (SoundEventType.hero_mirandaSwing, SoundEventType.hero_mirandaHit, SoundEventType.hero_mirandaCast),
        ["Fennel"] = (SoundEventType.hero_wolfgangSwing, SoundEventType.hero_wolfgangHit, SoundEventType.hero_wolfgangCast),
        ["Pip"] = (SoundEventType.hero_arianaLittleJump, SoundEventType.hero_arianaLittleStab, SoundEventType.hero_arianaLittleCast),
        ["Tock"] = (SoundEventType.hero_brokkrSwing, SoundEventType.hero_brokkrHit, SoundEventType.hero_brokkrCast),
        ["Yuki"] = (SoundEventType.hero_frostiniSwing, SoundEventType.hero_frostiniHit, SoundEventType.hero_frostiniCast),
        ["Nettle"] = (SoundEventType.hero_poseidonSwing, SoundEventType.hero_poseidonHit, SoundEventType.hero_poseidonCast),
        ["Cinder"] = (SoundEventType.hero_brokkrSwing, SoundEventType.hero_poseidonHit, SoundEventType.hero_mirandaCast),
    };

    public SoundEventType swing;
    public SoundEventType strike;
    public SoundEventType cast;

    /// <summary>A hero by its figure's name; any other figure by its size: the bigger, the heavier its blow.</summary>
    public static UnitVoice For(string figure, float height, bool hero)
    {
        var name = figure.EndsWith(UnitTemplates.EvolvedSuffix, StringComparison.Ordinal) ? figure[..^UnitTemplates.EvolvedSuffix.Length] : figure;
        if (Heroes.TryGetValue(name, out var voice) || hero)
        {
            var (swing, strike, cast) = voice == default ? Heroes.Values.ElementAt((int)(StableHash(name) % (uint)Heroes.Count)) : voice;
            return new UnitVoice { swing = swing, strike = strike, cast = cast };
        }

        var blow = height >= BossHeight
            ? height < 2.2f ? SoundEventType.boss_attackSmall : height < 2.4f ? SoundEventType.boss_attackMedium : SoundEventType.boss_attackBig
            : height < 0.95f ? SoundEventType.enemy_attackSmall : height < 1.12f ? SoundEventType.enemy_attackMedium : SoundEventType.enemy_attackBig;
        return new UnitVoice { strike = blow };
    }

    public void HandleAnimationEvent(string name)
    {
        var sound = name switch
        {
            Swing => swing,
            Strike => strike,
            Cast => cast,
            _ => SoundEventType.Empty,
        };
        VtAudio.TriggerEvent(sound, SceneObject);
    }

    private static uint StableHash(string text) => text.Aggregate(17u, (hash, c) => unchecked((hash * 31) + c));
}
