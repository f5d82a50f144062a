/*
 * Turns sound event values, or the keys of shop products, into posts to the current stage's sound
 * engine. A key is first looked up in the table, and then takes the same path through TriggerEvent
 * as a direct call.
 */
using static Ruda.Sfx.SoundEventType;

namespace Ruda.Sfx;

/// <summary>Plays the game's sound events. They are not placed in space, so the object they come from makes no difference.</summary>
public static class VtAudio
{
    /// <summary>
    /// Several products may share one sound; keys match exactly, including case.
    /// </summary>
    private static readonly Dictionary<string, SoundEventType> audioDict = new()
    {
        ["free_hc_pack1"] = UI_gemsShopFree,
        ["free_sc_pack1"] = UI_coinsShopFree,
        ["free_mana_potion"] = UI_potionShopFree,
        ["shop_sc_pack1"] = UI_coinsShopPaidLow,
        ["shop_sc_pack2"] = UI_coinsShopPaidMid,
        ["shop_sc_pack3"] = UI_coinsShopPaidHigh,
        ["qel_android_hc_0299"] = UI_gemsShopPaidMid,
        ["qel_android_hc_0499"] = UI_gemsShopPaidMid,
        ["qel_android_hc_0999"] = UI_gemsShopPaidMid,
        ["qel_android_hc_1999"] = UI_gemsShopPaidHigh,
        ["qel_android_hc_4999"] = UI_gemsShopPaidHigh,
        ["qel_android_hc_9999"] = UI_gemsShopPaidHigh,
        ["shop_mana_normal_potion"] = UI_potionShopMana,
        ["shop_mana_infinite_potion"] = UI_potionShopInfinteMana,
        ["strength_potion_upgrade"] = UI_potionShopStrength,
        ["shop_hyper_potion"] = UI_potionShopHyper,
        ["shop_skip_potion"] = UI_potionShopTimeSkip,
    };

    public static bool HasEventForKey(string key) => audioDict.ContainsKey(key);

    public static void TriggerEvent(SoundEventType soundEvent, SceneObject sceneObject)
    {
        // Empty stands for no sound, which lets callers such as UnitVoice pass on a moment they do
        // not know.
        if (soundEvent != Empty)
        {
            // The member's name is the event's id, so renaming a member of the enum changes what
            // the engine is asked to play.
            Stage.Current.Host.Sound.Post(soundEvent.ToString());
        }
    }

    /// <summary>The sound of a shop product, if it has one.</summary>
    public static void TriggerEventByKey(string key, SceneObject sceneObject) => TriggerEvent(audioDict.GetValueOrDefault(key), sceneObject);
}
