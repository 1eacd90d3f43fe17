namespace SizzleStreet.Engine;

/// <summary>One readable backup of the settings: which (1 the newest), its file, when it was written, and what it holds.</summary>
public sealed record StoreBackup(int Number, string Path, DateTime WrittenAt, IReadOnlyDictionary<string, object> Values);
