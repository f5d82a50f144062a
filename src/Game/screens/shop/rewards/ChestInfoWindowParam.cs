/*
 * Carries the id under which the popup looks up its chest.
 */
namespace Ruda.Ui;

public sealed class ChestInfoWindowParam(string chestId) : WindowParam
{
    public string ChestId => chestId;
}
