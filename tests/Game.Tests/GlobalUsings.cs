global using System.Numerics;
global using YelkRun.Engine.Animation;
global using YelkRun.Engine.Audio;
global using YelkRun.Engine.Input;
global using YelkRun.Engine.Objects;
global using YelkRun.Engine.Physics;
global using YelkRun.Engine.UI;
global using YelkRun.Platform;
