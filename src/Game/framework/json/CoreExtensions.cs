/// <summary>A copy of a record through the game's serializer, and (in texts/) the one-placeholder replacement that the texts use.</summary>
public static partial class CoreExtensions
{
    public static T DeepClone<T>(this T a)
        where T : notnull => Ruda.Utils.GetDeepCopy(a);
}
