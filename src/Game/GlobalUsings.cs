global using System.Numerics;
global using YelkRun.Platform.Diagnostics;
global using YelkRun.Platform.Objects;
global using YelkRun.Platform.Runtime;
global using YelkRun.Platform.Timing;
global using Color = YelkRun.Platform.Rendering.Color;
