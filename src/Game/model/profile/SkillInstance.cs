/*
 * Saves a bought skill by its id and purchase count, while its tree node is linked at run time.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;
using Ruda.Data;

namespace Ruda.User;

public sealed class SkillInstance
{
    public string SkillId = "";
    public int Upgrade; // how many times it was bought

    /// <summary>
    /// Reading it before it is linked throws; null may be assigned to unlink it.
    /// </summary>
    [JsonIgnore, AllowNull]
    public SkillTreeNode Node { get => field ?? throw new NotLinkedException(SkillId); set; }
}
