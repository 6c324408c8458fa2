using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lanesplit.Game.Garage;

/// <summary>
/// The writer of the two bike records: one compact line, members in declared order (properties, then
/// the public field), every member written, names as declared.
/// </summary>
[JsonSerializable(typeof(UpgradeList))]
[JsonSerializable(typeof(VisualAppearanceList))]
internal sealed partial class BikeRecordsJson : JsonSerializerContext
{
    public static string Write(UpgradeList records) => JsonSerializer.Serialize(records, Default.UpgradeList);

    public static string Write(VisualAppearanceList records) => JsonSerializer.Serialize(records, Default.VisualAppearanceList);
}
