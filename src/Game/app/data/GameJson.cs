using System.Text.Json.Serialization;

namespace Thornswipe;

/// <summary>
/// The shapes of every JSON text the game reads and writes, worked out when the game is compiled. A serializer that
/// learns them by reflection compiles code for them at run time and frees it when it forgets a shape, and on Windows
/// under Wine the freeing of such code stops the runtime; this way the game makes no code at all.
/// </summary>
[JsonSerializable(typeof(Data))]
[JsonSerializable(typeof(SaveObject))]
[JsonSerializable(typeof(SaveCurLevelObject))]
[JsonSerializable(typeof(SaveSkillObject))]
[JsonSerializable(typeof(Skills))]
// A saved hero's skills, which the tables leave out.
[JsonSerializable(typeof(Dictionary<string, Skills>))]
[JsonSerializable(typeof(UserInfo))]
[JsonSerializable(typeof(GameSettings))]
[JsonSerializable(typeof(TimeClass))]
[JsonSerializable(typeof(UpdaeGame))]
// Named apart: the generator refuses two files whose names, "dATA" and "Data", differ only by case.
[JsonSerializable(typeof(dATA), TypeInfoPropertyName = "UpdateAddress")]
internal sealed partial class GameJson : JsonSerializerContext;
