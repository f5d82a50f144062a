/*
 * Records one purchase attempt, failed ones included. Parameter and field names differ only in
 * case, which System.Text.Json needs to rebuild a record through the constructor.
 */
namespace Ruda.User;

public sealed class IapPurchaseDetail(long timestamp, string productId, string? transactionId, bool succesfull, string? failReason)
{
    public long Timestamp = timestamp;
    public bool Succesfull = succesfull;
    public string ProductId = productId;
    public string? FailReason = failReason;
    public string? TransactionId = transactionId;
}
