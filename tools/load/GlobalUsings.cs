global using System.Diagnostics;
global using Pebblix.Backend;
global using Pebblix.Platform;
global using Pebblix.Protocol;
global using FieldMap = System.Collections.Generic.Dictionary<string, object?>;
