/*
 * Supplies the keys under which statements carry extra values, such as the device type or a count
 * of losses. Each property gives Entry the last word of its address, and Entry builds the key once
 * and returns the same object from then on. Saved records of lost statements are found again by
 * the end of these keys, so a changed word can make an older record unreadable.
 */
using System.Runtime.CompilerServices;
using Orvane.XAPI;
using static Orvane.XAPIPortalLink.Vocabulary;

namespace Orvane.XAPIPortalLink;

/// <summary>The portal's extension keys, all under its own address.</summary>
public static class StatementsExtensionIDs
{
    public static StatementExtension CURRENCY_NAME_EXTENSION => Entry("currency-name");
    public static StatementExtension DEVICE_NAME_EXTENSION => Entry("device-name");
    public static StatementExtension DEVICE_MODEL_EXTENSION => Entry("device-model");
    public static StatementExtension DEVICE_TYPE_EXTENSION => Entry("device-type");
    public static StatementExtension DEVICE_UID_EXTENSION => Entry("device-uid");
    public static StatementExtension DURATION_EXTENSION => Entry("duration");
    public static StatementExtension GAME_ID_EXTENSION => Entry("game-id");
    public static StatementExtension GAME_MODE_ID_EXTENSION => Entry("game-mode-id");
    public static StatementExtension GAME_MODE_NAME_EXTENSION => Entry("game-mode-name");
    public static StatementExtension OPPONENT_ID_EXTENSION => Entry("opponent-id");
    public static StatementExtension OS_EXTENSION => Entry("OS");
    public static StatementExtension UI_ELEMENT_ID_EXTENSION => Entry("ui-element-id");
    public static StatementExtension UI_ELEMENT_NAME_EXTENSION => Entry("ui-element-name-id");
    /// <summary>
    /// Holds the count in a record of lost statements; reading a record without it throws.
    /// </summary>
    public static StatementExtension QUANTITY_EXTENSION => Entry("quantity-name");
    public static StatementExtension QUANTITY_MONEY_SPEND_EXTENSION => Entry("quantity-money-spend");
    public static StatementExtension ROOM_ID_EXTENSION => Entry("room-id");
    public static StatementExtension SUPER_POWER_ID_EXTENSION => Entry("super-power-id");
    public static StatementExtension SUPER_POWER_NAME_EXTENSION => Entry("super-power-name");
    /// <summary>
    /// With the stop key below, bounds the time over which a record's statements were lost.
    /// </summary>
    public static StatementExtension TIMESTAMP_START_EXTENSION => Entry("timestamp-start");
    public static StatementExtension TIMESTAMP_STOP_EXTENSION => Entry("timestamp-stop");
    public static StatementExtension BUG_DESCRIPTION_EXTENSION => Entry("bug-description");

    /// <summary>
    /// The address is put together inside the callback, so the portal's base is read only when the
    /// key is first built. A later change of base does not alter it.
    /// </summary>
    private static StatementExtension Entry(string word, [CallerMemberName] string entry = "") =>
        Once(entry, () => new StatementExtension
        {
            uri = new Uri($"{PortalBase}{XAPIConfig.SERVER_STATEMENTS_ID_EXTENSION_SUFFIXE}/{word}"),
        });
}
