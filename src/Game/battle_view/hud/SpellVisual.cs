/*
 * Turns the report of a used spell into effects on the views of its targets. Init must come first:
 * it stores the context with the lists of views and builds one effect object per entry of Looks
 * around it. CastSpell then resolves the target entities to views, picks the effect by spell name
 * and runs it with the spell's power, and the effect leaves the drawing to the EffectManager.
 */
using Ruda.Battle;
using Ruda.Sfx;
using Vt;

namespace Ruda.Vis;

/// <summary>Shows a cast spell on each view it reached.</summary>
public sealed class SpellVisual : MonoGod
{
    /// <summary>How each spell looks and sounds when cast, by its id. The world check wants one for every spell of the world.</summary>
    public static readonly IReadOnlyDictionary<string, Func<SpellContext, SpellVisualEffect>> Looks =
        new Dictionary<string, Func<SpellContext, SpellVisualEffect>>
        {
            ["Spell_Attack_Lightning"] = context => new LigtningSpellEffect(context),
            ["Spell_Healing_Default"] = context => new HealingSpellEffect(context),
            ["Spell_Attack_FirePillar"] = context => new FirePillarSpellEffect(context),
        };

    private readonly Dictionary<string, SpellVisualEffect> spellVisualEffects = [];
    private readonly List<Visual> visualList = [];
    private SpellContext context = null!;

    /// <summary>The view's own lists, not copies, so that it always sees the views as they are.</summary>
    public sealed record SpellContext(EffectManager EffectManager, List<Visual> PlayerVisuals, List<Visual> EnemyVisuals, List<Visual> DyingEnemies);

    public void Init(SpellContext context)
    {
        this.context = context;
        // Entries are set by key, so a second Init replaces the effects with ones that use the new
        // context.
        foreach (var (id, look) in Looks)
        {
            spellVisualEffects[id] = look(context);
        }
    }

    public void CastSpell(BattleEvents.SpellUsedArgs args)
    {
        var targets = GetTargetVisualList(args.Targets);
        if (spellVisualEffects.TryGetValue(args.SpellName, out var effect))
        {
            effect.Run(targets, args.Power);
        }
        else
        {
            Dbg.Get().Assert(false, "No spell visual effect found for spell " + args.SpellName);
        }
    }

    /// <summary>Reused by every cast. A target the spell killed is found among the dying.</summary>
    public List<Visual> GetTargetVisualList(List<BattleEntity> targets)
    {
        // Callers get this same list back, so one that keeps it sees it change at the next cast.
        visualList.Clear();
        foreach (var target in targets)
        {
            // Player views are searched first, then enemies, then the dying, and the first match
            // by id wins. An entity listed twice is added twice.
            var view = context.PlayerVisuals.Find(visual => visual.Id == target.Id)
                ?? context.EnemyVisuals.Find(visual => visual.Id == target.Id)
                ?? context.DyingEnemies.Find(visual => visual.Id == target.Id);
            // A target without a view is left out, so the result can be shorter than the targets,
            // or empty.
            if (view is null)
            {
                Dbg.Get().Assert(false, " Target " + target.Id + " neither found in player nor enemy visuals nor dying units");
                continue;
            }

            visualList.Add(view);
        }

        return visualList;
    }

    public abstract class SpellVisualEffect(SpellContext context)
    {
        /// <summary>
        /// The derived classes read this field in Run: an inherited member hides their own
        /// constructor parameter of the same name.
        /// </summary>
        protected SpellContext context = context;

        public abstract void Run(List<Visual> targets, int power);
    }

    public sealed class LigtningSpellEffect(SpellContext context) : SpellVisualEffect(context)
    {
        public override void Run(List<Visual> targets, int power) =>
            targets.ForEach(target => context.EffectManager.PlayLightningEffectOnTarget(target, power));
    }

    public sealed class HealingSpellEffect(SpellContext context) : SpellVisualEffect(context)
    {
        public override void Run(List<Visual> targets, int power)
        {
            // The sound is started once per cast, before the loop and whatever the number of
            // targets, while the visual effect is played once for each view.
            SoundPlayer.PlayHealSpell(power, context.EffectManager.SceneObject);
            targets.ForEach(target => context.EffectManager.PlayHealingEffect(target, power));
        }
    }

    public sealed class FirePillarSpellEffect(SpellContext context) : SpellVisualEffect(context)
    {
        public override void Run(List<Visual> targets, int power) =>
            targets.ForEach(target => context.EffectManager.PlayFirePillarEffectOnTarget(target, power));
    }
}
