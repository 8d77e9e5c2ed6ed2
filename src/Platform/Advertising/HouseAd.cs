using YelkRun.Engine.Rendering;
using YelkRun.Engine.UI;

namespace YelkRun.Platform.Advertising;

/// <summary>
/// One of the game's own advertisements: a headline and a line of text (keys of the game's string table, so they
/// follow the player's language), a picture among the game's assets and a backdrop colour.
/// </summary>
public sealed record HouseAd(string Name, string TitleKey, string BodyKey, Sprite? Picture, Color Backdrop);
