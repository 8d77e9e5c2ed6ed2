/*
 * Checks that a character looks the same wherever it is drawn: as a model in the menu, as a model
 * in the run and as a portrait. Models are compared as lists of text, one line per mesh renderer,
 * and portraits by sampling pixels at the face and shirt points. The character number set as
 * charPicked also indexes the names, the looks and the portrait list, so these must share one
 * order.
 */
using YelkRun.Engine.Rendering;
using YelkRun.Engine.UI;
using YelkRun.Tests.Menu;

namespace YelkRun.Tests.Shared;

public sealed class CharacterFigureTests
{
    public static TheoryData<int> Characters => new(0, 1, 2, 3);

    /// <summary>Every drawn piece of a model: its path under the model, shape, colour and size.</summary>
    private static List<string> Figure(Transform model) =>
        model.GameObject.GetComponentsInChildren<MeshRenderer>(true)
            .Select(r => $"{PathUnder(model, r.Transform)} {r.Shape} {r.Color} {r.Transform.LocalScale}")
            .ToList();

    /// <summary>
    /// Climbs from the part to the root and adds names on the way back, giving for example
    /// "/Body/Head", and "" for the root itself.
    /// </summary>
    private static string PathUnder(Transform root, Transform part) =>
        part == root ? "" : PathUnder(root, part.Parent!) + "/" + part.GameObject.Name;

    /// <summary>
    /// The point is in percent of the sprite's size, so 50 on a width of 200 reads column 100. A
    /// coordinate of 100 would land one past the last pixel.
    /// </summary>
    private static Color Pixel(Sprite sprite, Vector2 at)
    {
        var pixels = sprite.Pixels!;
        return pixels.At((int)(at.X / 100f * pixels.Width), (int)(at.Y / 100f * pixels.Height));
    }

    /// <summary>
    /// Allows 0.01 either way per channel and leaves alpha unchecked.
    /// </summary>
    private static void Near(Color expected, Color actual)
    {
        Assert.InRange(actual.R, expected.R - 0.01f, expected.R + 0.01f);
        Assert.InRange(actual.G, expected.G - 0.01f, expected.G + 0.01f);
        Assert.InRange(actual.B, expected.B - 0.01f, expected.B + 0.01f);
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void A_character_is_the_same_figure_in_the_menu_and_in_the_run(int character)
    {
        var name = CharacterModels.Names[character];
        List<string> inMenu;
        // The menu world is disposed before the run world is built; the figure outlives it because
        // it is plain text.
        using (var menu = new MenuWorld(save =>
               {
                   save.hasSetLocalBool = true;
                   save.charPicked = character;
               }))
        {
            inMenu = Figure(menu.Find($"PlayerHolder/{name}").Transform);
        }
        using var run = new RunWorld(save =>
        {
            save.hasFinishTutorial = true;
            save.charPicked = character;
        });
        var inRun = Figure(run.Move.Transform.Find(name)!);

        // Without this, two empty lists would compare equal and the test would pass with no model
        // drawn.
        Assert.NotEmpty(inMenu);
        Assert.Equal(inMenu, inRun);
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void A_portrait_shows_the_face_and_shirt_colours_of_its_model(int character)
    {
        var look = CharacterModels.Looks[character];
        var portrait = new[] { MenuArt.PirnPic, MenuArt.SuvanePic, MenuArt.QoPic, MenuArt.BexaPic }[character];
        using var menu = new MenuWorld(save =>
        {
            save.hasSetLocalBool = true;
            save.charPicked = character;
        });
        var model = menu.Find($"PlayerHolder/{CharacterModels.Names[character]}/Body");

        Near(look.Head, Pixel(portrait, Portraits.FacePoint));
        Near(look.Shirt, Pixel(portrait, Portraits.ShirtPoint));
        Assert.Equal(look.Head, model.Transform.Find("Head")!.GetComponent<MeshRenderer>()!.Color);
        // Hair is searched for by colour among all pieces of the body, so this does not depend on
        // a piece's name or place.
        Assert.Contains(model.GetComponentsInChildren<MeshRenderer>(true), r => r.Color == look.Hair);
    }

    [Fact]
    public void The_bought_and_worn_pink_outfit_shows_on_Bexa_in_the_run_and_in_her_portrait()
    {
        using var run = new RunWorld(save =>
        {
            save.hasFinishTutorial = true;
            save.charPicked = 3;
            // The outfit needs both values: pinky for bought and bexaOutfit 1 for worn.
            save.pinky = true;
            save.bexaOutfit = 1;
        });
        var bexa = run.Move.Transform.Find("Bexa")!;

        Assert.True(bexa.GameObject.ActiveSelf);
        Assert.Equal(CharacterModels.BexaPinkShirt, bexa.Find("Body")!.Find("Shirt")!.GetComponent<MeshRenderer>()!.Color);
        Assert.Equal(CharacterModels.BexaPinkShirt, bexa.Find("Body")!.Find("Pants")!.GetComponent<MeshRenderer>()!.Color);
        Near(CharacterModels.BexaPinkShirt, Pixel(MenuArt.BexaPinkyPic, Portraits.ShirtPoint));
    }
}
