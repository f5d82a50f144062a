/*
 * Links the events of the timers, the session and the battle to the views on the field. Subscribe
 * is called from Init and hands each event to On, which attaches the handler and stores the
 * matching detach step in unsubscribers for DestroyMe to run. Handlers that concern one entity
 * look up its view by id, then call one of its components or the effect manager. Enemy and fairy
 * views are made by the creation events handled here, so later events about such an entity show
 * nothing unless its creation came first.
 */
using Ruda.Battle;
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.User;
using Ruda.Sfx;
using Vt;

namespace Ruda.Vis;

// The table of what the view does for each event. Each handler skips an entity that has no view.
public sealed partial class BattleVisual
{
    /// <summary>
    /// An event cannot be passed as a value, so the caller gives the attach and detach steps as two
    /// lambdas. Both receive the same handler object, which matters for handlers written inline:
    /// detaching a second, equal-looking lambda would leave the first one attached.
    /// </summary>
    private void On<T>(Action<Action<T>> add, Action<Action<T>> remove, Action<T> handler)
    {
        add(handler);
        unsubscribers.Add(() => remove(handler));
    }

    private void On(Action<Action> add, Action<Action> remove, Action handler)
    {
        add(handler);
        unsubscribers.Add(() => remove(handler));
    }

    /// <summary>
    /// FindVisual does not search the dying, so an event that arrives after a unit has fallen ends
    /// here quietly.
    /// </summary>
    private void WithView(string id, Action<Visual> act)
    {
        if (FindVisual(id) is { } view)
        {
            act(view);
        }
    }

    /// <summary>
    /// A missing view trips the assert inside FindRequiredVisual; the null test then still keeps
    /// act from being called without a view.
    /// </summary>
    private void WithRequiredView(string id, Action<Visual> act)
    {
        if (FindRequiredVisual(id) is { } view)
        {
            act(view);
        }
    }

    /// <summary>
    /// The inline handlers read gameUi when the event comes, so it may be null and the interface is
    /// then left out. An inline handler that marks its component as required uses the result
    /// without a null test, so the view's template must carry that component.
    /// </summary>
    private void Subscribe(TimerSystem timers, SessionEvents session, BattleEvents battle)
    {
        On<string>(h => timers.TimerStarted += h, h => timers.TimerStarted -= h, HandleTimerStarted);
        On<string>(h => timers.TimerFinished += h, h => timers.TimerFinished -= h, HandleTimerFinished);
        On<UnitRemovedArgs>(h => session.UnitRemoved += h, h => session.UnitRemoved -= h, HandleUnitRemoved);
        On<UnitHPChangedArgs>(h => session.UnitHPChanged += h, h => session.UnitHPChanged -= h, HandleUnitHpChanged);
        On<FairyRewardCollected>(h => session.FairyRewardCollected += h, h => session.FairyRewardCollected -= h, HandleFairyRewardCollected);
        On<BattleEvents.FightStartedArgs>(h => battle.FightStarted += h, h => battle.FightStarted -= h, HandleFightStarted);
        On<BattleEvents.FightFinishedArgs>(h => battle.FightFinished += h, h => battle.FightFinished -= h, HandleFightFinished);
        On<int>(h => battle.FightLost += h, h => battle.FightLost -= h, HandleFightLost);
        On<int>(h => battle.GrindingFightLeft += h, h => battle.GrindingFightLeft -= h, HandleGrindingFightLeft);
        On<BattleEvents.BattleStartedArgs>(h => battle.BattleStarted += h, h => battle.BattleStarted -= h, args =>
        {
            // The flag makes HandleFightStartedRoutine skip its pauses, so the first fight after a
            // load opens at once. That routine clears it, and later fights get the full opening.
            env.SetEnvironment(factory.LoadEnvironmentBg(args.FightIndex));
            firstBattleAfterLoad = true;
        });
        On<BattleEvents.SpellUsedArgs>(h => battle.SpellUsed += h, h => battle.SpellUsed -= h, HandleSpellUsed);
        On<BattleEvents.SpellMessageArgs>(h => battle.SpellMessageGenerated += h, h => battle.SpellMessageGenerated -= h, HandleSpellMessage);
        On<BattleEvents.BossTimerChangedArgs>(h => battle.BossTimerChanged += h, h => battle.BossTimerChanged -= h, args => gameUi?.HandleBossTimerChanged(args));
        // Only the attack motion starts here; damage text, impact and the bar wait for UnitHit.
        On<RuntimeUnit>(h => battle.UnitAttackStarted += h, h => battle.UnitAttackStarted -= h, unit =>
            WithView(unit.Id, view => Component<AttackComponent>(view, ComponentConst.AttackComponent)?.PlaySingleFight()));
        On<BattleEvents.UnitHitArgs>(h => battle.UnitHit += h, h => battle.UnitHit -= h, HandleUnitHit);
        On<BattleEvents.RuntimeUnitCreatedArgs>(h => battle.UnitCreated += h, h => battle.UnitCreated -= h, HandleUnitCreated);
        On<BattleEvents.FairyCreatedArgs>(h => battle.FairyCreated += h, h => battle.FairyCreated -= h, args =>
        {
            // The factory is given the entity's id, by which FairyActivated and
            // FairyRewardCollected later find this view.
            var view = factory.CreateFairy(args.BattleEntity.Id, args.FairyActivator);
            env.AddFairy(view);
            fairies.Add(view);
        });
        On<BattleEvents.EntityKilledArgs>(h => battle.EntityKilled += h, h => battle.EntityKilled -= h, HandleEntityKilled);
        // The mark stays on until a UnitRevive timer for this hero finishes or a hit-point change
        // arrives with Revived set; both switch it off.
        On<RuntimePlayerUnit>(h => battle.PlayerUnitKnockedOut += h, h => battle.PlayerUnitKnockedOut -= h, hero =>
            WithView(hero.Id, view => Component<KnockOutComponent>(view, ComponentConst.KnockOut)?.SetActive(true)));
        On<BattleEvents.CriticalAttackArgs>(h => battle.CriticalAttack += h, h => battle.CriticalAttack -= h, args => Cartoon(args.Attacker, "critical"));
        On<BattleEvents.CounterAttackArgs>(h => battle.CounterAttack += h, h => battle.CounterAttack -= h, args => Cartoon(args.CounterAttacking, "counterAttack"));
        On<BattleEvents.ReflectedAttackArgs>(h => battle.ReflectedAttack += h, h => battle.ReflectedAttack -= h, args => Cartoon(args.Attacker, "reflect"));
        On<BattleEvents.DodgedAttackArgs>(h => battle.DodgedAttack += h, h => battle.DodgedAttack -= h, args => Cartoon(args.Target, "dodge"));
        On<BattleEvents.StunArgs>(h => battle.StunStatusChanged += h, h => battle.StunStatusChanged -= h, args =>
            WithView(args.StunEntityId, view => effects.ChangeStunStatus(view, args.Started)));
        // The view is sought by the poisoned entity's id; Started tells whether the effect goes on
        // or comes off.
        On<BattleEvents.PoisenArgs>(h => battle.PoisonStatusChanged += h, h => battle.PoisonStatusChanged -= h, args =>
            WithView(args.PoisonedEntityId, view => effects.ChangePoisenStatus(view, args.Started)));
        On<BattleEvents.InvisibleArgs>(h => battle.InvisibleStatusChanged += h, h => battle.InvisibleStatusChanged -= h, args =>
            WithView(args.InvisbileEntityId, view => effects.SetVisualSemiTransparent(args.Started, view)));
        On<BattleEvents.SkillActivatedArgs>(h => battle.SkillActivated += h, h => battle.SkillActivated -= h, args =>
            WithView(args.SkillOwnerId, effects.PlaySkillActivated));
        On<BattleEvents.BuffStateUpdateArgs>(h => battle.BuffStateUpdate += h, h => battle.BuffStateUpdate -= h, args =>
            WithRequiredView(args.UnitId, view => effects.UpdateBuffIcon(view, args.BuffName, args.BuffBalance)));
        // The view must already stand in one of the lists, so UnitCreated has to be raised before
        // EntitySpawned for the same id, or the placing is skipped.
        On<BattleEvents.BattleEntitySpawnedArgs>(h => battle.EntitySpawned += h, h => battle.EntitySpawned -= h, args =>
            WithView(args.Entity.Id, view => Component<SpawnComponent>(view, ComponentConst.SpawnComponent, required: true)!.Spawn(args.SpawnIndex, args.Position)));
        On<BattleEvents.PositionChangedArgs>(h => battle.EntityPositionChanged += h, h => battle.EntityPositionChanged -= h, args =>
            WithView(args.Entity.Id, view => Component<MovingComponent>(view, ComponentConst.MovingComponent, required: true)!.SetPosition(args.Position)));
        On<BattleEvents.MovingStateChangedArgs>(h => battle.EntityMovingStateChanged += h, h => battle.EntityMovingStateChanged -= h, args =>
            WithView(args.Entity.Id, view => Component<MovingComponent>(view, ComponentConst.MovingComponent, required: true)!.ChangeMoving(args.Started)));
        On<BattleEvents.ExtraRewardGeneratedArgs>(h => battle.ExtraRewardGenerated += h, h => battle.ExtraRewardGenerated -= h, args =>
            WithView(args.SkilledEntity.Id, view =>
            {
                effects.PlayCoinsDropEffect(view, false);
                effects.PlayFlyingGoldRewardEffect(args.Gold, view);
            }));
        On<BattleEvents.DroppedRewardArgs>(h => battle.RewardDropped += h, h => battle.RewardDropped -= h, args =>
        {
            // A reward of zero shows neither coins nor flying gold.
            if (args.Reward > 0)
            {
                WithView(args.Entity.Id, view =>
                {
                    // The second argument is true only for a boss's view; the extra reward above
                    // passes false whatever the view is.
                    effects.PlayCoinsDropEffect(view, view.Type == Visual.BossType);
                    effects.PlayFlyingGoldRewardEffect(args.Reward, view);
                });
            }
        });
        On<BattleEvents.EntityHealedArgs>(h => battle.EntityHealed += h, h => battle.EntityHealed -= h, args =>
        {
            // Healing whose source is a spell gets no effect from this handler; the view is not
            // even looked up.
            if (args.Source.Type != BattleEntityType.Spell)
            {
                WithView(args.Target.Id, view => effects.PlayHealingEffect(view, 3));
            }
        });
        On<BattleEvents.ShieldArgs>(h => battle.ShieldedStatusChanged += h, h => battle.ShieldedStatusChanged -= h, args =>
            WithView(args.ShieldEntityId, view =>
            {
                // Started selects between two calls that must name the same effect, since the stop
                // finds it by that name.
                if (args.Started)
                {
                    effects.PlayStatusEffectOnVisual("Shield", view);
                }
                else
                {
                    effects.StopStatusEffectOnVisual("Shield", view);
                }
            }));
        On<BattleEvents.BuffAddedArgs>(h => battle.BuffAdded += h, h => battle.BuffAdded -= h, args =>
            WithRequiredView(args.Entity.Id, view =>
                Component<BuffComponent>(view, ComponentConst.BuffComponent, required: true)!.PlayBuffAdded(args.Type.ToString(), args.BuffValue)));
        On<BattleEvents.EnemyHpChangedArgs>(h => battle.EnemyHpChanged += h, h => battle.EnemyHpChanged -= h, args => gameUi?.SetBossHp(args.CurrentHp, args.TotalHp));
        On<BattleEvents.FairyActivatedArgs>(h => battle.FairyActivated += h, h => battle.FairyActivated -= h, args =>
            WithRequiredView(args.BattleEntity.Id, view => Component<FairyComponent>(view, ComponentConst.FairyComponent, required: true)!.StartFlying()));
        On<BattleEvents.SpellPowerChangedArgs>(h => battle.SpellPowerChanged += h, h => battle.SpellPowerChanged -= h, args =>
        {
            // Makes the launcher visible again after HandleSpellUsed or HandleSpellMessage has
            // hidden it, and does so before the new level and progress are set.
            spellLauncher.SetVisible(true);
            spellLauncher.SetPower(args.Power.Level, args.Power.Progress);
        });
        // These two handlers are bound to the launcher held at this moment, so spellLauncher must
        // be set before Init; putting another launcher in the field later would not redirect them.
        On<string>(h => battle.SpellChargingStarted += h, h => battle.SpellChargingStarted -= h, spellLauncher.ChargingStarted);
        On<string>(h => battle.SpellChargingFinished += h, h => battle.SpellChargingFinished -= h, spellLauncher.ChargingFinished);
    }

    /// <summary>
    /// The text is a key naming the kind of blow. The caller picks whose view shows it: the
    /// attacker for a critical or reflected blow, the one striking back for a counter, the target
    /// for a dodge.
    /// </summary>
    private void Cartoon(BattleEntity entity, string text) =>
        WithRequiredView(entity.Id, view => Component<CartoonTextComponent>(view, ComponentConst.CartoonTextComponent, required: true)!.Play(text));

    private void HandleTimerStarted(string timerId)
    {
        gameUi?.StartTimer(timerId);
        if (player.Timers.GetValueOrDefault(timerId) is { Type: TimerType.StrengthPotion })
        {
            // Passes the live list, not a copy, so the routine's later steps also reach heroes
            // added while it waits and pass over those removed.
            StartRoutine(SetEvolvedUnitsRoutine(timerId, playerUnits));
        }
    }

    private void HandleTimerFinished(string timerId)
    {
        // The kind of timer is read from the player's table, so the finished timer must still be
        // in it when this event arrives. If it is gone, only the interface's timer is stopped.
        if (player.Timers.GetValueOrDefault(timerId) is { } timer)
        {
            // For a revive timer, Data holds the hero's id. Without Data the timer matches neither
            // branch and no view changes.
            if (timer.Type == TimerType.UnitRevive && timer.Data is { } heroId)
            {
                var view = FindPlayerVisual(heroId);
                Dbg.Get().Assert(view is not null, "HandlePlayerUnitKnockedOut to " + heroId + " visual not found");
                if (view is not null)
                {
                    Component<KnockOutComponent>(view, ComponentConst.KnockOut)?.SetActive(false);
                }
            }
            else if (timer.Type == TimerType.StrengthPotion)
            {
                // Takes the evolved look off every hero at once, with no routine. It undoes the
                // SetEvolution(1) of SetEvolvedUnitsRoutine, which checks the player's timers
                // before putting the look on.
                playerUnits.ForEach(view => Component<EvolveComponent>(view, ComponentConst.EvolveComponent)?.SetEvolution(0));
            }
        }

        gameUi?.StopTimer(timerId);
    }

    private void HandleUnitRemoved(UnitRemovedArgs args)
    {
        var view = FindPlayerVisual(args.UnitId);
        Dbg.Get().Assert(view is not null, "Unit not found in battle visual " + args.UnitId);
        if (view is not null)
        {
            // The view leaves the list before its scene object is destroyed, so no later lookup
            // can return a destroyed hero.
            playerUnits.Remove(view);
            view.SceneObject.SetActive(false);
            view.DestroySceneObject();
        }
    }

    private void HandleUnitHpChanged(UnitHPChangedArgs args)
    {
        if (args.UnitInstance is { } hero && FindPlayerVisual(hero.Id) is { } view)
        {
            // The bar is computed from the hero's present health, not from HpChange, so it is
            // right for losses and gains alike; HpChange only decides whether the increase effect
            // plays.
            SetHeroHp(view, hero);
            if (args.HpChange > 0)
            {
                effects.PlayHPIncreaseEffect(args.HpChange, view);
            }

            if (args.Revived)
            {
                Component<KnockOutComponent>(view, ComponentConst.KnockOut)?.SetActive(false);
            }
        }

        // Runs even when the event carries no hero or the hero has no view.
        SoundPlayer.SetNumberOfHeroes();
    }

    private void HandleFairyRewardCollected(FairyRewardCollected args)
    {
        if (FindRequiredVisual(args.FairyId) is not { } view)
        {
            return;
        }

        var fairy = Component<FairyComponent>(view, ComponentConst.FairyComponent, required: true)!;
        // A reward not yet written to the account only halts the fairy where it is. The view
        // stays, and a later event with WrittenToAccount set plays the drop and sends it off.
        if (!args.WrittenToAccount)
        {
            fairy.StopFlyMovement();
            return;
        }

        // With a count of zero the fairy still flies away, but nothing is seen to drop.
        if (args.Count > 0)
        {
            effects.PlayFairyDropEffect(view, args.RewardType, args.Count);
            effects.PlayFlyingGoldRewardEffect(args.Count, view);
        }

        fairy.DropRewardAndFlyAway();
    }

    private void HandleSpellUsed(BattleEvents.SpellUsedArgs args)
    {
        if (world.SliderSpells.GetValueOrDefault(args.SpellName) is { } spell)
        {
            // An attack spell is cast even with an empty target list, while any other kind needs
            // at least one target and otherwise shows the no-target message. A spell name missing
            // from SliderSpells does neither.
            if (spell.Type == "Attack" || args.Targets.Count > 0)
            {
                spellVisual.CastSpell(args);
            }
            else
            {
                effects.PlayTextSpellMessage("STR_NO_TARGET_FOR_SPELL");
            }
        }

        // Hidden after each use, cast or not; the next SpellPowerChanged brings it back.
        spellLauncher.SetVisible(false);
    }

    private void HandleSpellMessage(BattleEvents.SpellMessageArgs args)
    {
        // Only these two texts have a meaning here; any other message is ignored.
        switch (args.Text)
        {
            case "HIDE_UI":
                spellLauncher.SetVisible(false);
                break;
            case "SPELL_NO_MANA":
                effects.PlayTextSpellMessage("STR_LOW_MANA");
                spellLauncher.SetVisible(false);
                break;
        }
    }

    private void HandleUnitHit(BattleEvents.UnitHitArgs args)
    {
        // A blow that lands after its target has fallen is dropped, because Fall has already moved
        // that view to the dying list.
        if (FindVisual(args.Target.Id) is not { } view)
        {
            return;
        }

        var bySpell = args.Attacker.Type == BattleEntityType.Spell;
        // An attacker without an element component counts as Generic, so the text effect still
        // gets an element.
        var element = args.Attacker.GetComponent<ElementComponent>()?.Element ?? ElementType.Generic;
        // The text shows even for zero damage, whereas the Hit animation below needs damage above
        // zero. The last argument is 1 for a spell and 0.6 for a plain blow.
        effects.PlayUnitHitTextEffect(args.Damage, view, args.ElementMultiplier, element, bySpell ? 1f : 0.6f);
        if (!bySpell)
        {
            effects.PlayUnitImpactEffectOnTarget(view);
        }

        if (args.Damage > 0)
        {
            view.PlayAnim("Hit");
        }

        // The bar is set from the health carried by the event, not by subtracting the damage. A
        // total of zero gives an empty bar and avoids the division.
        Component<HpBarComponent>(view, ComponentConst.HpBar)?.SetHpProgress(args.TotalHp > 0 ? args.Hp / args.TotalHp : 0);
    }
}
