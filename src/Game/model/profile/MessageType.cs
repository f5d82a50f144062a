/*
 * Selects the reward class and show condition in Messenger; profiles save the member names, so
 * renaming one breaks old messages.
 */
namespace Ruda.User;

public enum MessageType
{
    Gift,
    RudaReward,
    QuestChest,
    ShopChest,
    TimeSkipReward,
}
