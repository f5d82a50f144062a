/*
 * Carries the world's news text and the flag for showing it.
 */
namespace Ruda.Data;

public sealed class WorldInfo
{
    public string News = "";
    public bool ShowNews;
}
