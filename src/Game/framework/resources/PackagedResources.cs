using System.Reflection;
using Ruda.Ui;
using Ruda.Vis;

namespace Vt.ResModule;

/// <summary>What ships with the game, by resource path. Loading a path twice gives the same object.</summary>
public static class PackagedResources
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The types whose static methods build the shipped templates. Listed rather than searched for: walking the assembly would load
    /// every type in it, megabytes of type data that stay all day, for the thirty that hold templates.
    /// </summary>
    internal static readonly Type[] Holders =
    [
        typeof(AdInterludeView), typeof(AfterPrestigeWindowView), typeof(AgreementWindowView), typeof(ChangeNameWindowView),
        typeof(CheatWindowView), typeof(CheckoutSheetView), typeof(ChestInfoWindowView), typeof(ConsentWindowView),
        typeof(DialogWindowView), typeof(ElementWindowView), typeof(ExperimentsCheatWindowView), typeof(FairyChestInfoWindowView),
        typeof(GiftRewardWindowView), typeof(ManaRechargeWindowView), typeof(OptionsWindowView),
        typeof(PrestigeConfirmationWindowView), typeof(PrestigeInfoWindowView), typeof(PrestigeStatsWindowView),
        typeof(QuestRewardWindowLayout), typeof(RecoveryWindowView), typeof(RudaRewardWindowView), typeof(SaveQuestionWindowView),
        typeof(ScrollWindowView), typeof(ShopRedirectWindowView), typeof(SkillPurchaseWindowView), typeof(SurveyWindowView),
        typeof(TrinketInventoryDetailWindowView), typeof(TrinketLevelUpWindowView), typeof(TrinketsInfoWindowView),
        typeof(UnitDescriptionWindowView), typeof(UnitTemplates),
    ];

    private static readonly Dictionary<string, Template> Templates = [];
    private static readonly Dictionary<string, (Func<string, SceneObject> Build, Func<string, bool> Exists)> Folders = [];

    static PackagedResources()
    {
        foreach (var type in Holders)
        {
            foreach (var method in type.GetMethods(Statics).Where(method => method.ReturnType == typeof(SceneObject)))
            {
                foreach (var attribute in method.GetCustomAttributes<ResourcePathAttribute>())
                {
                    Publish(attribute, type, method);
                }
            }
        }
    }

    public static Template? FindTemplate(string path)
    {
        var name = NameIn(path);
        if (!Templates.ContainsKey(path) && Folders.TryGetValue(path[..^name.Length], out var folder) && folder.Exists(name))
        {
            Templates[path] = new Template(name, () => folder.Build(name));
        }

        return Templates.GetValueOrDefault(path);
    }

    /// <summary>Pictures have names that are unique across folders, so only the path's last part counts.</summary>
    public static Sprite? FindSprite(string path) => Art.TrySprite(NameIn(path));

    public static string? FindText(string path) => path == Ruda.PathConst.BuildInTextsPath ? BuiltInTexts() : null;

    /// <summary>The file is a plain table of English texts, like its fellows; the game wants a texts document.</summary>
    private static string BuiltInTexts()
    {
        var english = Ruda.Utils.DefaultJsonSerializer.FromJson<Dictionary<string, string>>(Content.ReadText("texts/builtin.json"));
        return Ruda.Json.ToCompactText(new Data.Texts
        {
            Languages = ["English"],
            Translations = english.ToDictionary(entry => entry.Key, entry => new List<string> { entry.Value }),
        });
    }

    private static string NameIn(string path) => path[(path.LastIndexOf('/') + 1)..];

    private static void Publish(ResourcePathAttribute attribute, Type type, MethodInfo method)
    {
        if (!attribute.Path.EndsWith('/'))
        {
            Templates.Add(attribute.Path, new Template(NameIn(attribute.Path), method.CreateDelegate<Func<SceneObject>>()));
            return;
        }

        var exists = type.GetMethod(attribute.Exists ?? "", Statics)
            ?? throw new InvalidOperationException($"The folder {attribute.Path} does not say which names it holds.");
        Folders.Add(attribute.Path, (method.CreateDelegate<Func<string, SceneObject>>(), exists.CreateDelegate<Func<string, bool>>()));
    }
}
