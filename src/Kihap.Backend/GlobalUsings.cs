global using TextMap = System.Collections.Generic.IReadOnlyDictionary<string, string>;
