/*
 * Keeps the history of purchase attempts in a list.
 */
namespace Ruda.User;

public sealed class PurchaseData
{
    public List<IapPurchaseDetail> IapPurchaseList = [];
}
