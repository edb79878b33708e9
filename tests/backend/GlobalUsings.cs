global using Pebblix.Load;
global using Pebblix.Platform;
global using Pebblix.Protocol;
global using FieldMap = System.Collections.Generic.Dictionary<string, object?>;
