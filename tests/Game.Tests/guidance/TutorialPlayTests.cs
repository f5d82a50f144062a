using Lanternfall.Workbench;
using Ruda.Ui;
using Ruda.Tutorial;
using Vt.Ui;

namespace Lanternfall.Game.Tests;

/// <summary>The shipped tutorial, played by someone who clicks only what the lamplighter points at or asks for.</summary>
public sealed class TutorialPlayTests
{
    // A player who only levels their heroes as they go climbs to the last lesson in about an hour and a half.
    private static readonly TimeSpan PlayLimit = TimeSpan.FromMinutes(120);

    [Fact]
    public void A_new_player_who_follows_the_tutorial_and_otherwise_plays_on_reaches_its_end()
    {
        using var game = new GameDriver().Launch();
        game.Run(1);
        game.Click("AgreeButton");
        game.WaitForBattle();
        var own = new OwnPlay(game);
        var seen = new List<string>();
        var quiet = TimeSpan.Zero;
        while (game.Played < PlayLimit)
        {
            var before = game.Played;
            if (Follow(game, seen, out var asked))
            {
                break;
            }

            AssertWayOn(game);
            AssertSpeechLeavesTargetInView(game);
            quiet = asked || IsGuiding(game) ? TimeSpan.Zero : quiet + (game.Played - before);

            // Someone who has just read the lamplighter's words lets a moment go by before doing anything else.
            if (quiet >= TimeSpan.FromSeconds(1))
            {
                own.Turn(() => IsGuiding(game));
                game.RunCoarse(2.5);
            }
        }

        Assert.True(TutorialConst.Finished == game.Player.TutorialProgress.Step,
            $"At {game.Played.TotalMinutes:0} minutes still at {game.Player.TutorialProgress.Step}, fight {game.Player.Progress.Fight}");
        var steps = game.Session.World.Tutorial.Steps.ConvertAll(step => step.Id);
        Assert.Equal(steps, seen);
    }

    private static bool IsGuiding(GameDriver game) => game.Find<Tools>() is var tools && (tools.IsGuiding || tools.arrow.lockedTo is not null);

    /// <summary>
    /// Where a player may come back to each step: a fight at which it is current for someone who follows along. A lesson that a
    /// fight starts is come back to at that fight, where it starts as the battle loads.
    /// </summary>
    private static readonly Dictionary<string, int> Places = new()
    {
        ["Welcome"] = 0, ["LevelUp"] = 0, ["Boss"] = 2, ["Retry"] = 3, ["Train"] = 4, ["Skills"] = 6, ["ChargedSpell"] = 9,
        ["SecondHero"] = 14, ["SecondHeroDone"] = 14, ["Quests"] = 29, ["Potions"] = 39, ["Trinkets"] = 69, ["Rekindle"] = 99,
    };

    // Its lesson waits for a lost boss fight.
    private const string AfterALoss = "Retry";

    public static TheoryData<string> Steps => [.. GameDriver.ShippedWorld().Tutorial.Steps.Select(step => step.Id)];

    [Theory]
    [MemberData(nameof(Steps))]
    public void Coming_back_at_any_step_and_clicking_about_never_leaves_the_player_without_a_way_on(string step)
    {
        using var game = AtPlace(step);
        var dice = new Random(step.Length);
        var seen = new List<string>();
        var spoken = false;
        for (var turn = 0; turn < 60 && !Follow(game, seen, out _); turn++)
        {
            spoken |= game.Find<Tools>().Dialog.root.ActiveInHierarchy;
            // Now and then a click anywhere, and once a restart in the middle of it all.
            if (turn % 3 == 0)
            {
                game.ClickAt(game.Stage.Camera.WorldRect.Min + (game.Stage.Camera.WorldRect.Size * new Vector2(dice.NextSingle(), dice.NextSingle())));
            }

            if (turn == 12)
            {
                game.Restart();
                game.Play();
            }

            // Escape now and then with a tab open: one that the lesson points into stays open.
            if (turn % 3 == 1 && game.Stage.FindAll<Ruda.Ui.EmbeddedWindowView>().Exists(tab => tab.IsOpen))
            {
                var pointedInto = PointedIntoTab(game);
                game.Escape();
                game.Run(0.5);
                Assert.True(pointedInto is not { IsOpen: false }, $"Escape closed the tab that {step} points into");
            }

            AssertWayOn(game);
            AssertSpeechLeavesTargetInView(game);
        }

        Assert.True(spoken || step == AfterALoss, $"The lamplighter never spoke at {step}");
    }

    /// <summary>
    /// The first boss has its lesson whatever the player did before it: one who only clicks the field, ignoring the arrow to the
    /// heroes tab, and one who casts once and then leaves the lamplighter's last word of welcome unread, both come to the boss
    /// while an earlier lesson still waits on them; and one who left the game there comes back to the boss with it waiting.
    /// </summary>
    [Theory]
    [InlineData("clicks the field")]
    [InlineData("casts once and waits")]
    [InlineData("quit at the boss")]
    public void The_first_boss_has_its_lesson_for_a_player_who_ignored_the_lamplighter(string how)
    {
        var bossFight = GameDriver.ShippedWorld().Fights.FindIndex(fight => fight.FightType == Ruda.Data.FightType.NormalBoss);
        using var game = how == "quit at the boss"
            ? GameDriver.InBattle(start =>
            {
                start.Player.TutorialProgress.Step = "LevelUp";
                start.GoToFight(bossFight);
            })
            : new GameDriver().Launch();
        if (how != "quit at the boss")
        {
            game.Run(1);
            game.Click("AgreeButton");
            game.WaitForBattle();
        }

        var tools = game.Find<Tools>();
        var field = Field(game);
        var bossWords = Ruda.Root.Resolve<Vt.Sl.IText>().GetText("STR_TUTORIAL_BOSS");
        var heard = false;
        for (var turn = 0; turn < 600 && game.Player.Progress.Fight <= bossFight && !heard; turn++)
        {
            if (how == "clicks the field" || turn < 8)
            {
                game.ClickAt(field);
            }

            game.Run(0.3);
            if (WaysOut.FirstOrDefault(game.CanClick) is { } wayOut)
            {
                game.Click(wayOut);
            }

            heard = tools.Dialog.root.ActiveInHierarchy && tools.Dialog.texts.Any(text => text.Enabled && text.Value == bossWords)
                && game.Player.Progress.Fight == bossFight;
        }

        Assert.True(heard, $"No word of the boss; at fight {game.Player.Progress.Fight}, step {game.Player.TutorialProgress.Step}");
        Assert.Null(tools.arrow.lockedTo);
    }

    public static TheoryData<string, bool> StepsWithAndWithoutATab()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var step in GameDriver.ShippedWorld().Tutorial.Steps)
        {
            cases.Add(step.Id, false);
            cases.Add(step.Id, true);
        }

        return cases;
    }

    /// <summary>
    /// Every step of every lesson, followed, by a player who may also keep a tab open, opening it again whenever the lesson lets
    /// them: the lamplighter's words are whole and in sight, and what he points at or circles lies clear of them.
    /// </summary>
    [Theory]
    [MemberData(nameof(StepsWithAndWithoutATab))]
    public void Every_lesson_speaks_in_whole_words_in_sight_and_clear_of_what_it_asks_for(string step, bool tabOpen)
    {
        using var game = AtPlace(step);
        var seen = new List<string>();
        var spoke = 0;
        for (var turn = 0; turn < 60 && !Follow(game, seen, out _); turn++)
        {
            if (tabOpen && !game.Stage.FindAll<EmbeddedWindowView>().Exists(tab => tab.IsOpen) && !IsBusy(game)
                && new[] { TabNames.Spells, TabNames.Heroes }.Select(name => "Buttons/" + name).FirstOrDefault(game.CanClick) is { } tab)
            {
                game.Click(tab);
                game.Run(0.6);
            }

            spoke += AssertWordsWholeAndInSight(game) ? 1 : 0;
            AssertSpeechLeavesTargetInView(game);
            AssertArrowOnItsTarget(game);
        }

        Assert.True(spoke > 0 || step == AfterALoss, $"The lamplighter never spoke at {step}");
    }

    /// <summary>The arrow's tip stands on what it points at, in a window of any size, a frame after the window took that size.</summary>
    private static void AssertArrowOnItsTarget(GameDriver game)
    {
        var arrow = game.Find<Tools>().arrow;
        if (!arrow.SceneObject.ActiveInHierarchy || arrow.canvas.WorldSpace || IsBusy(game)
            || arrow.linkedToSceneObject is not { ActiveInHierarchy: true } target || !arrow.Transform.GetChild(0).SceneObject.ActiveInHierarchy)
        {
            return;
        }

        var step = game.Find<TutorialManager>().GetCurrentStep();
        var screen = game.Stage.Camera.ScreenSize;
        foreach (var (width, height) in new[] { (540, 960), (1280, 720), (405, 720) })
        {
            game.Stage.Camera.Fit(width, height);
            game.Step();
            if (arrow.linkedToSceneObject is { ActiveInHierarchy: true } pointed && arrow.SceneObject.ActiveInHierarchy)
            {
                Assert.True(pointed.Transform.WorldRect.Contains(arrow.Transform.Position),
                    $"The arrow stands beside {pointed.Transform.Path} at {step} on {width}x{height}");
                var pointer = arrow.Transform.GetChild(0).WorldRect;
                Assert.True(game.Stage.Camera.WorldRect.Contains(pointer.Center), $"The arrow to {pointed.Transform.Path} is off the screen at {step}");
            }
        }

        game.Stage.Camera.Fit((int)screen.X, (int)screen.Y);
        game.Step();
    }

    /// <summary>True when the lamplighter spoke and was looked at.</summary>
    private static bool AssertWordsWholeAndInSight(GameDriver game)
    {
        var dialog = game.Find<Tools>().Dialog;
        // A reward that the game brings up meanwhile is waited out by the lesson, under the reward's cover.
        if (!dialog.root.ActiveInHierarchy || IsBusy(game)
            || OpenPopups.All.LastOrDefault() is { } top && WaysOut.Any(name => top.Transform.FindDeepChild(name) is not null))
        {
            return false;
        }

        var step = game.Find<TutorialManager>().GetCurrentStep();
        // Only under a popup that the lesson did not open, where the interface drawn over him would cut through his words.
        Assert.False(dialog.IsAside && !dialog.IsUnderPopup, $"The lamplighter stands aside at {step}");
        OnEveryScreen(game, (width, height) =>
        {
            var view = game.Stage.Camera.WorldRect;
            foreach (var text in dialog.texts.Concat(dialog.tapToContinuTexts).Where(text => text.Enabled && text.SceneObject.ActiveInHierarchy && text.Value.Length > 0))
            {
                var box = text.Transform.Rect;
                var needs = text.Measure(box.Width);
                Assert.True(needs.X <= box.Width + 0.5f && needs.Y <= box.Height + 0.5f,
                    $"\"{text.Value}\" is cut at {step} on {width}x{height}: it needs {needs}, has {box.Size}");
                var area = text.Transform.WorldRect;
                Assert.True(view.Contains(area.Min) && view.Contains(area.Max), $"\"{text.Value}\" is off the screen at {step} on {width}x{height}");
            }

            var speech = dialog.bubbles.Where(bubble => bubble.ActiveInHierarchy).Select(bubble => bubble.Transform.WorldRect).ToList();
            if (game.Find<Tools>().circle is { ActiveInHierarchy: true } circle && circle.Transform.Find("Ring") is { } ring)
            {
                Assert.False(speech.Exists(ring.WorldRect.Overlaps), $"The lamplighter covers his circle at {step} on {width}x{height}");
            }

            // Nor the heroes' skill buttons, nor the words of an open tab that no popup covers.
            var kept = game.Stage.ActiveObjects().Where(piece => piece.Transform.Parent?.SceneObject.Name == "SkillsActivationPanel"
                || (piece.GetComponent<Text>() is { Value.Length: > 0 } && piece.GetComponentInParent<EmbeddedWindowView>() is { IsOpen: true }
                    && !OpenPopups.IsCovered(piece)));
            if (kept.FirstOrDefault(piece => speech.Exists(piece.Transform.WorldRect.Overlaps)) is { } covered)
            {
                Assert.Fail($"The lamplighter covers {covered.Transform.Path} at {step} on {width}x{height}");
            }
        });
        return true;
    }

    /// <summary>At the step's place, with what a player who came this far would have.</summary>
    private static GameDriver AtPlace(string step)
    {
        Assert.True(Places.TryGetValue(step, out var fight), $"No place to come back to {step}");
        return GameDriver.InBattle(start =>
        {
            start.Player.TutorialProgress.Step = step;
            start.GoToFight(fight);
            start.Player.Gifts.LastStageClaimedGift = start.World.Fights[fight].Stage;
            start.World.Gifts.FindAll(gift => gift.Type == Ruda.Data.GiftType.Unit && gift.Stage <= start.World.Fights[fight].Stage)
                .ForEach(gift => start.UnlockHero(gift.Param));
            start.Hero().Level = 2 + (fight / 4);
            start.Hero().SkillPoints = 1;
            start.Wallet.Gold = 400;

            // The skill lesson taught the first skill, whose button then stands over the mana bar.
            var steps = start.World.Tutorial.Steps;
            if (steps.FindIndex(candidate => candidate.Id == step) > steps.FindIndex(candidate => candidate.Id == "Skills"))
            {
                start.AddSkill(FixtureWorld.Brannock, "Skill_1");
            }
        });
    }

    [Fact]
    public void A_lantern_moth_that_flutters_behind_the_lamplighter_shows_through_his_words()
    {
        using var game = AtPlace("Quests");
        var dialog = game.Find<Tools>().Dialog;
        var side = () => Math.Max(0, Array.FindIndex(dialog.bubbles, bubble => bubble.ActiveInHierarchy));
        bool Behind() => dialog.root.ActiveInHierarchy && Ruda.Vis.BattleVisual.Instance.Fairies.Any(moth => moth.GetBox().Enabled
            && (moth.Transform.WorldRect.Overlaps(dialog.bubbles[side()].Transform.WorldRect)
                || moth.Transform.WorldRect.Overlaps(dialog.wizards[side()].Transform.WorldRect)));
        game.RunUntil(() => dialog.root.ActiveInHierarchy && dialog.sides[side()].Alpha < 0.5f, limitSeconds: 300);
        Assert.True(Behind(), "The lamplighter faded with no moth behind him");

        // Clear of it again for a few frames, the words are whole again.
        var clear = 0;
        for (var frame = 0; frame < 3000 && clear < 6; frame++)
        {
            game.Step();
            clear = Behind() ? 0 : clear + 1;
        }

        Assert.Equal(6, clear);
        Assert.Equal(1f, dialog.sides[side()].Alpha);
    }

    /// <summary>
    /// The hold lesson and the lesson on quests speak of the field: a tab that the player opens as the lesson begins, while it
    /// waits out the popups of the new stage, is shut again before the lamplighter speaks.
    /// </summary>
    [Theory]
    [InlineData("ChargedSpell", TabNames.Spells)]
    [InlineData("Quests", TabNames.Heroes)]
    public void A_lesson_of_the_field_speaks_over_the_field_and_not_over_a_tab_opened_as_it_began(string step, string tab)
    {
        using var game = AtPlace(step);
        var dialog = game.Find<Tools>().Dialog;
        game.Run(0.2);
        Assert.False(dialog.root.ActiveInHierarchy);
        game.Click("Buttons/" + tab);
        game.RunUntil(() => dialog.root.ActiveInHierarchy, limitSeconds: 5);
        game.Run(0.5);

        Assert.DoesNotContain(game.Stage.FindAll<EmbeddedWindowView>(), view => view.IsOpen && !view.Closing);
    }

    [Fact]
    public void A_lesson_come_back_to_from_the_menu_finds_all_that_it_names()
    {
        using var game = GameDriver.AtMenu(start =>
        {
            start.Player.TutorialProgress.Step = "Potions";
            start.GoToFight(Places["Potions"]);
            start.Player.Gifts.LastStageClaimedGift = start.World.Fights[Places["Potions"]].Stage;
        });
        game.Play();
        game.RunUntil(() => game.Find<Tools>().arrow.linkedToSceneObject is not null, limitSeconds: 5);

        Assert.DoesNotContain(game.Logged, entry => entry.Message.StartsWith("The tutorial found no object", StringComparison.Ordinal));
    }

    [Fact]
    public void A_boss_lost_with_the_heroes_tab_open_leaves_the_level_up_button_in_view_of_the_lamplighter()
    {
        using var game = GameDriver.InBattle(start =>
        {
            start.Player.TutorialProgress.Step = AfterALoss;
            start.GoToFight(Places[AfterALoss]);
            start.Hero().Level = 1;
        });
        game.Click("Buttons/UnitButton");
        var seen = new List<string>();
        var pointed = false;
        for (var turn = 0; turn < 400 && !pointed; turn++)
        {
            Follow(game, seen, out _);
            AssertSpeechLeavesTargetInView(game);
            pointed = game.Find<Tools>().arrow.linkedToSceneObject?.Name == "UnitLevelUpButton" && !IsBusy(game);
        }

        Assert.True(pointed, "The lamplighter never pointed at the level-up button");
    }

    [Fact]
    public void A_player_who_goes_back_to_the_boss_before_the_lesson_points_there_still_comes_to_its_end()
    {
        using var game = GameDriver.InBattle(start =>
        {
            start.Player.TutorialProgress.Step = AfterALoss;
            start.GoToFight(Places[AfterALoss]);
            start.Player.Gifts.LastStageClaimedGift = start.World.Fights[Places[AfterALoss]].Stage;
            start.Hero().Level = 1;
        });
        game.RunUntil(() => game.Player.Progress.Grinding && game.IsShown("FightBoss"), limitSeconds: 120);

        // Back to the boss while the lesson has only begun, which a press may do in the moment before the lamplighter speaks.
        game.Find<Ruda.Gesture.GameUiView>().fightBossButton.FireClicked();
        game.RunUntil(() => !game.Player.Progress.Grinding);
        var seen = new List<string>();
        for (var turn = 0; turn < 100 && game.Player.TutorialProgress.Step == AfterALoss; turn++)
        {
            Follow(game, seen, out _);
        }

        Assert.NotEqual(AfterALoss, game.Player.TutorialProgress.Step);
    }

    [Fact]
    public void The_lamplighter_moves_off_a_gift_that_he_would_cover_and_comes_back_once_it_is_taken()
    {
        using var game = GameDriver.InBattle(start =>
        {
            start.Player.TutorialProgress.Step = "Train";
            start.GoToFight(Places["Train"]);
            start.Wallet.Gold = 400;
        });
        var dialog = game.Find<Tools>().Dialog;
        game.RunUntil(() => dialog.root.ActiveInHierarchy && game.IsShown("GiftRewardWindowLight"));
        var home = dialog.root.Transform.Position;
        game.Run(1);
        var panel = OpenPopups.PanelArea(OpenPopups.All[^1]);
        var shown = dialog.bubbles.Concat(dialog.wizards.Select(face => face.SceneObject)).Where(piece => piece.ActiveInHierarchy);
        Assert.True(dialog.IsAside ? !dialog.canvas.Enabled : dialog.IsMoved && !shown.Any(piece => piece.Transform.WorldRect.Overlaps(panel)));

        game.Click("GiftRewardWindowLight/Panel/CollectButton");
        game.Run(1);
        Assert.False(dialog.IsAside || dialog.IsMoved || !dialog.canvas.Enabled);
        Assert.Equal(home, dialog.root.Transform.Position);
        Assert.True(dialog.root.ActiveInHierarchy);
    }

    [Fact]
    public void The_second_hero_lesson_leads_through_unlocking_the_slot_without_looking_for_an_equip_button_it_lacks()
    {
        using var game = GameDriver.InBattle(start =>
        {
            start.Player.TutorialProgress.Step = "SecondHero";
            start.GoToFight(14);
            start.UnlockHero(FixtureWorld.Fennel);
            start.Wallet.Gold = 1e6;
        });
        var seen = new List<string>();
        for (var turn = 0; turn < 60 && game.Player.Team.Slots[1].EquippedUnit.Length == 0; turn++)
        {
            Follow(game, seen, out _);
        }

        Assert.Equal(FixtureWorld.Fennel, game.Player.Team.Slots[1].EquippedUnit);
        Assert.DoesNotContain(game.Logged, entry => entry.Message.StartsWith("The tutorial found no object", StringComparison.Ordinal));
    }

    [Fact]
    public void A_player_who_unlocked_the_second_slot_early_is_led_to_fill_it_and_not_on_to_the_next_after_a_restart()
    {
        using var game = AtSecondHeroWithASlotFree();
        var seen = new List<string>();
        for (var turn = 0; turn < 60 && game.Player.Team.Slots[1].EquippedUnit.Length == 0; turn++)
        {
            Follow(game, seen, out _);
        }

        Assert.Equal(FixtureWorld.Fennel, game.Player.Team.Slots[1].EquippedUnit);

        // Back at once, before the lesson has closed: it must not go on to the next slot.
        game.Restart();
        game.Play();
        for (var turn = 0; turn < 40 && !seen.Contains("Quests"); turn++)
        {
            Assert.NotEqual("UnlockButton", game.Find<Tools>().arrow.linkedToSceneObject?.Name);
            Follow(game, seen, out _);
        }

        Assert.Contains("SecondHeroDone", seen);
        Assert.False(game.Player.Team.Slots[2].Unlocked);
    }

    [Fact]
    public void A_player_who_shuts_the_hero_list_as_the_lesson_opens_it_is_led_back_to_it_and_to_the_equip_button()
    {
        using var game = AtSecondHeroWithASlotFree();
        var tools = game.Find<Tools>();
        var list = game.Stage.FindAll<Ruda.Ui.PopupWindowView>().Find(view => view.SceneObject.Name == HeroList)!;
        var seen = new List<string>();
        for (var turn = 0; turn < 40 && !(tools.arrow.lockedTo == "Buttons/UnitButton" && game.CanClick("Buttons/UnitButton")); turn++)
        {
            Follow(game, seen, out _);
        }

        // The lesson opens the list itself half a second after the tab, then waits half a second more.
        game.Click("Buttons/UnitButton");
        game.RunUntil(() => list.IsOpen && !list.Opening, limitSeconds: 2);
        var waiting = game.Find<TutorialStepProcessor>().CurrentCommandIndex;
        game.Click(HeroList + "/Panel/CloseButton");
        Assert.False(list.IsOpen);
        Assert.Equal(waiting, game.Find<TutorialStepProcessor>().CurrentCommandIndex);
        Assert.Equal("Wait", game.Session.World.Tutorial.Steps.Find(step => step.Id == "SecondHero")!.Commands[waiting].Name);

        var pointedAt = new HashSet<string>();
        for (var turn = 0; turn < 60 && game.Player.Team.Slots[1].EquippedUnit.Length == 0; turn++)
        {
            AssertWayOn(game);
            if (tools.arrow.linkedToSceneObject is { } target)
            {
                pointedAt.Add(target.Transform.Path);
            }

            Follow(game, seen, out _);
        }

        Assert.Equal(FixtureWorld.Fennel, game.Player.Team.Slots[1].EquippedUnit);
        Assert.DoesNotContain(pointedAt, path => path.EndsWith("UnlockButton", StringComparison.Ordinal));
        Assert.Contains(pointedAt, path => path.Contains(HeroList, StringComparison.Ordinal) && path.EndsWith("HeroItem/EquipButton", StringComparison.Ordinal));
        for (var turn = 0; turn < 20 && !seen.Contains("Quests"); turn++)
        {
            Follow(game, seen, out _);
        }

        Assert.Contains("SecondHeroDone", seen);
        Assert.Null(tools.arrow.lockedTo);
    }

    /// <summary>The lesson waits for the equip button; a list shut with the cross, or with Escape, it opens again.</summary>
    [Theory]
    [InlineData("cross")]
    [InlineData("escape")]
    public void A_player_who_shuts_the_hero_list_that_the_lesson_points_into_is_led_back_to_it(string how)
    {
        using var game = AtSecondHeroWithASlotFree();
        var tools = game.Find<Tools>();
        var list = game.Stage.FindAll<Ruda.Ui.PopupWindowView>().Find(view => view.SceneObject.Name == HeroList)!;
        var seen = new List<string>();
        for (var turn = 0; turn < 60 && !(list.IsOpen && !IsBusy(game) && tools.arrow.lockedTo?.EndsWith("HeroItem/EquipButton", StringComparison.Ordinal) == true); turn++)
        {
            Follow(game, seen, out _);
        }

        Assert.True(list.IsOpen, "The lesson never pointed into the hero list");
        if (how == "escape")
        {
            game.Escape();
        }
        else
        {
            game.Click(HeroList + "/Panel/CloseButton");
        }

        // Shut, and opened again by the lesson at once.
        Assert.True(!list.IsOpen || list.Opening);
        game.RunUntil(() => list.IsOpen && !IsBusy(game), limitSeconds: 3);
        for (var turn = 0; turn < 40 && game.Player.Team.Slots[1].EquippedUnit.Length == 0; turn++)
        {
            Follow(game, seen, out _);
        }

        Assert.Equal(FixtureWorld.Fennel, game.Player.Team.Slots[1].EquippedUnit);
    }

    [Fact]
    public void A_reset_from_the_battle_lets_go_of_the_step_that_waited_for_a_fight()
    {
        using var game = GameDriver.InBattle(start =>
        {
            start.Player.TutorialProgress.Step = "SecondHero";
            start.GoToFight(5);
            start.Player.Gifts.LastStageClaimedGift = 10;
        });
        game.Click("OptionsButton");
        game.Run(0.5);
        game.Click("ResetButton");
        game.Run(0.5);
        game.Click("YesButton");
        game.Step();
        game.WaitForMenu();
        Assert.Equal(0, game.Player.Progress.Fight);
    }

    private const string HeroList = "UnitSelectionWindow";

    /// <summary>At the lesson on the second hero, with that hero unlocked and the second slot open for it.</summary>
    private static GameDriver AtSecondHeroWithASlotFree() => GameDriver.InBattle(start =>
    {
        start.Player.TutorialProgress.Step = "SecondHero";
        start.GoToFight(14);
        start.UnlockHero(FixtureWorld.Fennel);
        start.Player.Team.Slots[1].Unlocked = true;
    });

    /// <summary>The open tab that holds what a lesson's lock points at, while that lock holds.</summary>
    private static Ruda.Ui.EmbeddedWindowView? PointedIntoTab(GameDriver game) =>
        game.Find<Tools>().arrow is { lockedTo: not null, linkedToSceneObject: { ActiveInHierarchy: true } target }
            && !game.Stage.FindAll<Ruda.Ui.PopupWindowView>().Exists(popup => popup.IsOpen)
            && target.GetComponentInParent<Ruda.Ui.EmbeddedWindowView>() is { IsOpen: true, Opening: false } tab ? tab : null;

    /// <summary>While the tutorial has switched buttons off, the one it points at, or its tap catcher, can be clicked.</summary>
    private static void AssertWayOn(GameDriver game)
    {
        var tools = game.Find<Tools>();
        if (tools.arrow.lockedTo is null || game.IsShown(TutorialLayout.TapCatcherName) || IsBusy(game))
        {
            return;
        }

        if (tools.arrow.linkedToSceneObject is not { } target)
        {
            Assert.Fail($"Locked to {tools.arrow.lockedTo} with nothing pointed at");
            return;
        }

        // A target that is hidden, or in a closed window, lets the buttons go until it shows again.
        var released = !target.ActiveInHierarchy || target.GetComponentInParent<Ruda.Ui.WindowView>() is { IsOpen: false }
            || (target.GetComponentInParent<Ruda.Ui.PopupWindowView>() is null && game.Stage.FindAll<Ruda.Ui.PopupWindowView>().Exists(popup => popup.IsOpen));
        if (!released && !game.CanClick(target) && !WaysOut.Any(game.CanClick) && CoveringPopup(game, target) is null)
        {
            var reason = Assert.Throws<DriverException>(() => game.Click(target)).Message;
            Assert.Fail($"Locked to {tools.arrow.lockedTo} at {game.Find<TutorialManager>().GetCurrentStep()}: {reason}");
        }
    }

    /// <summary>
    /// The lamplighter's bubble and face never hide what the arrow points at, nor the card or sheet that holds it and says what it
    /// does, whether or not its tab was open already.
    /// </summary>
    // The smallest window, the usual one, the full design size and a wide one.
    private static readonly (int Width, int Height)[] Screens = [(405, 720), (540, 960), (1080, 1920), (1280, 720)];

    /// <summary>The lamplighter covers neither what he points at, with its card, nor the title of an open window, on any screen.</summary>
    private static void AssertSpeechLeavesTargetInView(GameDriver game)
    {
        var dialog = game.Find<Tools>().Dialog;
        if (!dialog.root.ActiveInHierarchy || dialog.IsAside || IsBusy(game))
        {
            return;
        }

        var step = game.Find<TutorialManager>().GetCurrentStep();
        OnEveryScreen(game, (width, height) =>
        {
            var speech = dialog.bubbles.Where(bubble => bubble.ActiveInHierarchy).Select(bubble => bubble.Transform.WorldRect)
                .Concat(dialog.wizards.Where(face => face.SceneObject.ActiveInHierarchy).Select(face => face.Transform.WorldRect)).ToList();
            var kept = new List<Transform>();
            if (game.Find<Tools>().arrow.linkedToSceneObject is { ActiveInHierarchy: true } target)
            {
                kept.Add(target.Transform.Parent ?? target.Transform);
            }

            // The title tells the player where they are.
            kept.AddRange(game.Stage.FindAll<Ruda.Ui.WindowView>().Where(view => view.IsOpen && view.SceneObject.ActiveInHierarchy)
                .Select(view => view.Transform.Find("Panel/Ribbon") ?? view.Transform.Find("Panel/Header/Title"))
                .OfType<Transform>().Where(title => title.SceneObject.ActiveInHierarchy));
            if (kept.Find(piece => speech.Any(piece.WorldRect.Overlaps)) is { } covered)
            {
                Assert.Fail($"The lamplighter covers {covered.Path} at {step} on {width}x{height}");
            }
        });
    }

    private static void OnEveryScreen(GameDriver game, Action<int, int> look)
    {
        var screen = game.Stage.Camera.ScreenSize;
        foreach (var (width, height) in Screens)
        {
            game.Stage.Camera.Fit(width, height);
            Layout.Settle();
            look(width, height);
        }

        game.Stage.Camera.Fit((int)screen.X, (int)screen.Y);
        Layout.Settle();
    }

    /// <summary>
    /// The rekindle lesson rings the REKINDLE button and waits for a tap anywhere. A player who presses the ring, the tap that the
    /// catcher swallows, and presses again, comes to the rekindling without opening the tab a second time.
    /// </summary>
    [Fact]
    public void A_player_who_presses_the_ringed_rekindle_button_comes_to_the_rekindling()
    {
        using var game = AtPlace("Rekindle");
        var tools = game.Find<Tools>();
        const string Tab = "Buttons/MenuPrestigeButton";
        bool Ringed() => tools.circle.ActiveInHierarchy && game.IsShown(TutorialLayout.TapCatcherName) && !IsBusy(game);
        for (var turn = 0; turn < 40 && !Ringed(); turn++)
        {
            if (tools.arrow.lockedTo == Tab && game.CanClick(Tab))
            {
                game.Click(Tab);
            }
            else if (WaysOut.FirstOrDefault(game.CanClick) is { } wayOut)
            {
                game.Click(wayOut);
            }

            game.Run(0.5);
        }

        Assert.True(Ringed(), "The lesson never circled the REKINDLE button");
        var ring = tools.circle.Transform.Position;
        Assert.True(game.Find("Rekindle/" + PrestigeWindowView.PrestigeButtonName).Transform.WorldRect.Contains(ring));
        bool Asked() => game.Stage.FindAll<PrestigeConfirmationWindowView>().Exists(view => view.IsOpen);
        for (var press = 0; press < 2 && !Asked(); press++)
        {
            game.ClickAt(ring);
            game.Run(1);
        }

        Assert.True(Asked(), $"Two presses on the ringed REKINDLE did nothing; step {game.Player.TutorialProgress.Step}, open: "
            + string.Join(", ", game.Stage.FindAll<WindowView>().Where(view => view.IsOpen).Select(view => view.SceneObject.Name)));
        Assert.Equal(TutorialConst.Finished, game.Player.TutorialProgress.Step);
    }

    [Theory]
    [InlineData("Potions")]
    [InlineData("Trinkets")]
    [InlineData("Rekindle")]
    public void The_arrow_to_a_tab_hides_no_word_and_no_other_button(string step)
    {
        using var game = GameDriver.InBattle(start =>
        {
            start.GoToFight(Places[step]);
            var stage = start.World.Fights[Places[step]].Stage;
            start.Player.Gifts.LastStageClaimedGift = stage;
            start.World.Gifts.FindAll(gift => gift.Type == Ruda.Data.GiftType.Unit && gift.Stage <= stage).ForEach(gift => start.UnlockHero(gift.Param));
            start.Player.TutorialProgress.Step = step;
        });
        var hidden = new SortedSet<string>();
        for (var look = 0; look < 8; look++)
        {
            game.Run(0.25);
            NoteWhatTheArrowHides(game, hidden);
        }

        Assert.NotNull(game.Find<Tools>().arrow.linkedToSceneObject);
        Assert.True(hidden.Count == 0, "The arrow hides:\n" + string.Join("\n", hidden));
    }

    /// <summary>
    /// The arrow to a tab, on every screen, lies over no word and no button but the tab: the spell button and the mana bar stand
    /// right above the bar of tabs.
    /// </summary>
    private static void NoteWhatTheArrowHides(GameDriver game, SortedSet<string> hidden)
    {
        var arrow = game.Find<Tools>().arrow;
        if (!arrow.SceneObject.ActiveInHierarchy || arrow.linkedToSceneObject is not { ActiveInHierarchy: true } target
            || !target.Transform.Path.Contains("ButtonPanel/Buttons/", StringComparison.Ordinal)
            || arrow.canvas.WorldSpace || !arrow.Transform.GetChild(0).SceneObject.ActiveInHierarchy)
        {
            return;
        }

        var step = game.Find<TutorialManager>().GetCurrentStep();
        OnEveryScreen(game, (width, height) =>
        {
            arrow.Follow();
            var pointer = arrow.Transform.GetChild(0);
            var shaft = (from x in new[] { -16f, 0f, 16f } from y in new[] { -40f, -20f, 0f, 20f, 40f } select pointer.ToWorld(new Vector2(x, y))).ToList();
            var covered = game.Stage.ActiveObjects()
                .Where(piece => piece.GetComponentInParent<Ruda.Ui.WindowView>() is null or { IsOpen: true })
                .Where(piece => !piece.Transform.IsWithin(target.Transform) && !target.Transform.IsWithin(piece.Transform))
                .Where(piece => (piece.GetComponent<Text>() is { Value.Length: > 0 } text ? InkOf(text)
                    : piece.GetComponent<VtButton>() is not null ? piece.Transform.WorldRect : (Rect?)null) is { } seen
                    && shaft.Exists(seen.Contains));
            foreach (var piece in covered)
            {
                hidden.Add($"{piece.Transform.Path} at {step} ({target.Name}) on {width}x{height}");
            }
        });
    }

    /// <summary>Where a label's letters stand, which may be much less than its box, as on the mana bar.</summary>
    private static Rect InkOf(Text text)
    {
        var box = text.Transform.Rect;
        var size = Vector2.Min(text.Measure(box.Width), box.Size);
        var x = text.Alignment switch
        {
            TextAlign.Left => box.X,
            TextAlign.Right => box.X + box.Width - size.X,
            _ => box.Center.X - (size.X / 2f),
        };
        return new Rect(x, box.Center.Y - (size.Y / 2f), size.X, size.Y).Transformed(text.Transform.LocalToWorld);
    }

    /// <summary>The close button of an open popup over a target outside it, if it can be clicked.</summary>
    private static SceneObject? CoveringPopup(GameDriver game, SceneObject target) =>
        target.GetComponentInParent<Ruda.Ui.PopupWindowView>() is null
            ? game.Stage.FindAll<Ruda.Ui.PopupWindowView>().Where(popup => popup.IsOpen && !popup.Opening)
                .Select(popup => popup.Transform.FindDeepChild("CloseButton")?.SceneObject).FirstOrDefault(close => close is not null && game.CanClick(close))
            : null;

    // A window that is still sliding in takes no presses for a moment.
    private static bool IsBusy(GameDriver game) => game.Stage.FindAll<Ruda.Ui.WindowView>().Exists(view => view.Opening || view.Closing);

    private static readonly string[] WaysOut = ["CollectButton", "OkButton", "ConfirmButton"];

    // Nothing on the field takes presses: a press there is the battle's own.
    private static Vector2 Field(GameDriver game) => game.Find<Tools>().registeredObjects[0].Transform.WorldRect.Center;

    /// <summary>Does what the tutorial asks for, if it asks for anything. True once it is over.</summary>
    /// <param name="asked">Whether the tutorial showed anything to follow.</param>
    internal static bool Follow(GameDriver game, List<string> seen, out bool asked)
    {
        asked = false;
        if (game.Find<TutorialManager>().GetCurrentStep() is var step && (seen.Count == 0 || seen[^1] != step) && step != TutorialConst.Finished)
        {
            seen.Add(step);
        }

        if (game.Player.TutorialProgress.Step == TutorialConst.Finished)
        {
            return true;
        }

        var tools = game.Find<Tools>();
        asked = true;
        if (game.IsShown(TutorialLayout.TapCatcherName))
        {
            game.Click(TutorialLayout.TapCatcherName);
        }
        else if (tools.arrow.SceneObject.ActiveInHierarchy && tools.arrow.linkedToSceneObject is { ActiveInHierarchy: true } target
            && game.CanClick(target))
        {
            game.Click(target);
        }
        else if (WaysOut.FirstOrDefault(game.CanClick) is { } wayOut)
        {
            // A reward that the game brings up in between, over what the arrow points at, is taken, as anyone would.
            game.Click(wayOut);
        }
        else if ((tools.arrow.linkedToSceneObject ?? (tools.WaitsForTap || tools.circle.ActiveInHierarchy ? tools.circle : null)) is { } covered
            && CoveringPopup(game, covered) is { } popup)
        {
            // A list that the player had opened just before the lamplighter spoke is shut again, to see what the arrow points at,
            // or to go on with a lesson that waits for the popup to go.
            game.Click(popup);
        }
        else if (tools.swipeAnim.ActiveInHierarchy)
        {
            game.PressAt(Field(game));
            game.Run(2.5);
            game.Release();
        }
        else if (tools.circle.ActiveInHierarchy)
        {
            game.ClickAt(tools.circle.Transform.Position);
        }
        else
        {
            asked = tools.Dialog.root.ActiveInHierarchy;
        }

        game.Run(0.5);
        return false;
    }
}
