global using System.Numerics;
global using YelkRun.Platform.Animation;
global using YelkRun.Platform.Audio;
global using YelkRun.Platform.Input;
global using YelkRun.Platform.Objects;
global using YelkRun.Platform.Physics;
global using YelkRun.Platform.UI;
