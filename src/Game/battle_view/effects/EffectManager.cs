using Ruda.Data;
using Vt;
using Vt.ResModule;
using Vt.Sl;

namespace Ruda.Vis;

/// <summary>
/// The battle scene's effect player. The banners are shown here; the other effects are drawn by the effect pieces that build on
/// this class, so a call for one of those shows nothing yet.
/// </summary>
public sealed class EffectManager : MonoGod
{
    public const string BannerPath = "Templates/Effects/BossIntroduction";

    public required Transform bannerLayer;

    private static IText Texts => Root.Resolve<IText>();

    public BossIntroduction ShowBossFightIntro(string bossName) => ShowBanner(Texts.GetText("STR_BANNER_BOSS"), bossName);

    public BossIntroduction ShowBossDefeated(int stage) =>
        ShowBanner(StageText(stage), Texts.GetText("STR_BANNER_DEFEATED"));

    public BossIntroduction ShowNextStageIntro(int stage) =>
        ShowBanner(Texts.GetText("STR_BANNER_STAGE_HINT"), StageText(stage));

    public BossIntroduction ShowBossTimeLeft() => ShowBanner(Texts.GetText("STR_BANNER_TIME_UP_HINT"), Texts.GetText("STR_BANNER_TIME_UP"));

    public void UpdateBuffIcon(Visual view, string buffName, double buffBalance) =>
        view.Components.FindComponent<BuffIconComponent>(ComponentConst.BuffIcons)?.UpdateState(buffName, buffBalance);

    public void SetVisualSemiTransparent(bool transparent, Visual view)
    {
        if (view.Transform.Find(UnitTemplates.Container) is { } body)
        {
            body.SceneObject.GetOrAdd<Transparency>().SetAlpha(transparent ? 0.25f : 1f);
        }
    }

    public void PlayStatusEffectOnVisual(string name, Visual view)
    {
    }

    public void StopStatusEffectOnVisual(string name, Visual view) =>
        view.Components.FindComponent<VisualEffectorComponent>(ComponentConst.VisualEffector)?.StopStatusEffect(name);

    public void PlayGroundAttackEffect(Transform point, Visual view)
    {
    }

    public void PlaySpearAttackEffect(Transform point, Visual view)
    {
    }

    public void PlayEffectOnVisual(string name, Transform point, Visual view)
    {
    }

    public void PlayBumpEffect(Visual view)
    {
    }

    public void PlayAttackIncreaseEffect(float attack, Visual view)
    {
    }

    public void PlayBuffAdded(Visual view, string buffName, double buffValue)
    {
    }

    public void PlayCartoonTextEffect(Visual view, string name)
    {
    }

    public void PlayHPIncreaseEffect(double amount, Visual view)
    {
    }

    public void PlayFairyDropEffect(Visual view, string rewardType, double count)
    {
    }

    public void PlayFlyingGoldRewardEffect(double amount, Visual view)
    {
    }

    public void PlayTextSpellMessage(string key)
    {
    }

    public void PlayUnitHitTextEffect(double damage, Visual view, float elementMultiplier, ElementType element, float scale)
    {
    }

    public void PlayUnitImpactEffectOnTarget(Visual view)
    {
    }

    public void ChangeStunStatus(Visual view, bool started)
    {
    }

    public void ChangePoisenStatus(Visual view, bool started)
    {
    }

    public void PlaySkillActivated(Visual view)
    {
    }

    public void PlayCoinsDropEffect(Visual view, bool big)
    {
    }

    public void PlayHealingEffect(Visual view, int power)
    {
    }

    public void PlayEvolutionEffect(Visual view)
    {
    }

    public void PlayEvolutionIncreaseEffect(float amount, Visual view)
    {
    }

    private static string StageText(int stage) =>
        Texts.GetText("STR_BANNER_STAGE").Replace("{0}", (stage + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);

    private BossIntroduction ShowBanner(string top, string main)
    {
        var banner = Root.Resolve<IResourceManager>().MakeInstance<BossIntroduction>(Root.Resolve<IResourceManager>().Load<Template>(BannerPath), bannerLayer);
        banner.SetTopText(top);
        banner.SetMainText(main);
        return banner;
    }
}
