using System.Reflection;
using System.Runtime.CompilerServices;
using Ruda.Battle;
using Ruda.Server;
using Ruda.Services;
using Ruda.Ui;
using Ruda.Vis;

namespace Ruda;

/// <summary>
/// A won wave runs, in one frame, code that nothing ran before: the analytics of a finished fight, the request that ends it and
/// its save, the tabs' refresh and the reward's flight. Compiling it then costs that frame several milliseconds, so it is compiled
/// on a spare core under the battle's loading cover.
/// </summary>
public static class WaveEndWarmUp
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Type[] Runs =
    [
        typeof(AnalyticsMainService), typeof(EngineAnalytics), typeof(ExponeaAnalytics), typeof(SurveyService),
        typeof(BattleRequests), typeof(FightFinisherSystem), typeof(FinishFightRequestHandler), typeof(FightStartedRequestHandler),
        typeof(AddCoinsRequestHandler), typeof(UpdateQuestProgressRequestHandler), typeof(LocalServer), typeof(ServerSessionActions),
        typeof(SessionEvents), typeof(BattleVisual), typeof(EffectManager), typeof(UnitWindowController), typeof(UnitSlotItem),
        typeof(HeroItem), typeof(GeneralUpgradeItemBig), typeof(UnitSlotItem).BaseType!,
    ];

    /// <summary>Compiles the code of these types, and of the host's own services, as the wave's end uses them. Any thread.</summary>
    public static void Prepare(params IEnumerable<Type> services)
    {
        foreach (var type in Runs.Concat(services).SelectMany(WithNested))
        {
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                if (!method.IsAbstract && !method.ContainsGenericParameters)
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
            }
        }
    }

    // The lambdas and the routines live in types of their own, within the type that wrote them.
    private static IEnumerable<Type> WithNested(Type type) =>
        type.ContainsGenericParameters ? [] : type.GetNestedTypes(Declared).SelectMany(WithNested).Prepend(type);
}
