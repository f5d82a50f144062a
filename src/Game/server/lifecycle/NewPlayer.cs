using Ruda.Data;
using Ruda.User;

namespace Ruda.Server;

/// <summary>The profile of a first day.</summary>
internal static class NewPlayer
{
    /// <summary>Builds it; the caller stores it.</summary>
    /// <param name="now">The device clock in Unix milliseconds, when this run starts.</param>
    public static Player Create(World world, long now)
    {
        var player = new Player
        {
            GeneralUpgrades = [],
            Account = new Account(),
            Team = FreshParts.Team(world),
            Progress = new Progress(),
            RudaInfo = new RudaInfo(),
            Spells = FreshParts.Spells(world),
            Mana = FreshParts.Mana(world),
            AdsCounter = new AdsCounter(),
        };

        // A helper of its own: on a reset the store still holds the old profile, whose upgrades must not count.
        var health = new HeroHealth(new Helper(() => player, () => world));
        foreach (var (index, defaultUnit) in world.DefaultTeam.Index())
        {
            var id = defaultUnit.Id;
            player.Team.UnlockedUnits.Add(id);
            player.Team.PersistentUnitsData[id] = new PersistentUnitData { Id = id };
            var unit = UnitFactory.NewUnit(id, unlockOrder: 0, player, world);
            health.Fill(unit);
            player.Team.Units.Add(unit);
            player.Team.Slots[index].Unlocked = true;
            player.Team.Slots[index].EquippedUnit = id;
        }

        var spellId = world.SpellSlots[0].DefaultSpell;
        player.Spells.UnlockedSpells.Add(spellId);
        player.Spells.SpellSlots[0].SpellEquipped = spellId;
        player.Spells.EquippedSpells.Add(
            new SliderSpellInstance { Id = spellId, Selected = true, Level = 1, Definition = world.SliderSpells[spellId] });

        player.Quests.QuestSlotCounter = world.Settings.MaxQuestsAvailable;
        player.DataVersion.Version = AppVersion.DataVersion;
        player.ServiceData.Consent.SetConsent(ConsentType.AppsFlyer, true);
        player.ServiceData.Analytics.StartPrestigeTimestamp = now;
        return player;
    }
}
