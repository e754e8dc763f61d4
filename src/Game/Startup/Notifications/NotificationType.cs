/*
 * Holds the identifier strings that the schedule passes to the provider with its notices; a
 * restyled zone shares the construction identifier, and the come-back reminders take theirs from a
 * table of their own.
 */
namespace Quillhaven.Kelpmoor.Game.Startup.Notifications;

/// <summary>The identifiers handed over with each notice.</summary>
public static class NotificationType
{
    public const string BOAT_ARRIVED = "boat_arrived";
    public const string CRAFTING_COMPLETE = "crafting_complete";
    public const string REFUEL_COMPLETE = "refuel_complete";
    public const string CONSTRUCTION_COMPLETE = "construction_complete";
    public const string SKILL_UPGRADE_COMPLETE = "skill_upgrade_complete";
    public const string TRADER_ITEM_SOLD = "trader_item_sold";
    public const string MANDATE_EXPIRE_WARNING = "mandate_expire_warning";
}
