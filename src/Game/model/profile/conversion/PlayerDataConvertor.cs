/*
 * Raises a raw JSON profile to a required data version before it is mapped to typed objects.
 * Convert reads the version through Utils, then follows the chain of headers, each step's
 * ToVersion selecting the next header. The new version is stamped only after the last step.
 */
using System.Text.Json.Nodes;

namespace Ruda.User;

/// <summary>Brings the document of an older profile up to a data version, one step at a time.</summary>
public sealed class PlayerDataConvertor(IReadOnlyList<PlayerDataConvertor.ConvertorHeader> convertorChain)
{
    public static List<ConvertorHeader> GetCurrentConvertorChain() =>
        [new(0, 1, new Player0_1Convertor()), new(1, 2, new PlayerEmptyConvertor())];

    public JsonObject Convert(JsonObject document, int dataVersionRequired)
    {
        var current = Utils.GetDataVersion(document);
        if (current == dataVersionRequired)
        {
            return document;
        }

        while (current != dataVersionRequired)
        {
            // With no DataVersion and version 2 required, the steps run 0 to 1, then 1 to 2. A
            // document newer than required finds no header and ends in the exception.
            var step = convertorChain.FirstOrDefault(header => header.FromVersion == current)
                ?? throw new PlayerDataConversionException($"No subconvertor found fromVersion {current} to version {dataVersionRequired}");
            document = step.Convertor.Convert(document);
            // Steps must land exactly on the required version, as the loop tests for equality.
            current = step.ToVersion;
        }

        document[nameof(Player.DataVersion)] = new JsonObject { [nameof(DataVersion.Version)] = dataVersionRequired };
        return document;
    }

    public sealed record ConvertorHeader(int FromVersion, int ToVersion, BasePlayerConvertor Convertor);

    public sealed class PlayerDataConversionException(string message) : Exception(message);

    public static class Utils
    {
        /// <summary>
        /// A document without the member counts as version 0, the start of the chain.
        /// </summary>
        public static int GetDataVersion(JsonObject document) =>
            document[nameof(Player.DataVersion)] is { } member ? Json.Map<DataVersion>(member).Version : 0;
    }
}
