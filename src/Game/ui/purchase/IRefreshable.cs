/*
 * Redraws from a value; contravariant, so a refresher of a base type also serves its derived
 * types.
 */
namespace Ruda.Ui;

public interface IRefreshable<in V>
{
    void Refresh(V p);
}
