/*
 * Creates complete scene objects in one call each, adding the components and setting their values
 * before returning. The methods keep no state; everything goes into the world passed in or, for a
 * button, the world of its parent. A scene calls SaveHolder first, then the camera and primitives,
 * and makes a canvas before the controls that need it as parent.
 */
using YelkRun.Platform.Rendering;
using YelkRun.Platform.UI;

namespace YelkRun;

/// <summary>Small builders for scene content: the save holder, cameras, primitives and simple UI.</summary>
internal static class SceneKit
{
    /// <summary>Made first in every scene, so the save record is loaded before anything that reads it is created.</summary>
    public static SaveManager SaveHolder(World world)
    {
        var holder = world.CreateObject("SaveManager");
        holder.Tag = "Save";
        return holder.AddComponent<SaveManager>();
    }

    public static Camera Camera(World world, Vector3 position, Vector3 eulerDegrees, Color background)
    {
        var gameObject = world.CreateObject("Main Camera");
        gameObject.Transform.Position = position;
        gameObject.Transform.LocalEulerAngles = eulerDegrees;
        var camera = gameObject.AddComponent<Camera>();
        camera.Background = background;
        return camera;
    }

    /// <summary>
    /// Position, scale and rotation are local: without a parent they are world values, with one
    /// they follow the parent's transform. The default rotation is zero on all axes.
    /// </summary>
    public static GameObject Primitive(World world, string name, MeshShape shape, Vector3 position, Vector3 scale,
        Color color, Transform? parent = null, Vector3 eulerDegrees = default)
    {
        var gameObject = world.CreateObject(name, parent);
        gameObject.Transform.LocalPosition = position;
        gameObject.Transform.LocalScale = scale;
        gameObject.Transform.LocalEulerAngles = eulerDegrees;
        var renderer = gameObject.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        return gameObject;
    }

    /// <summary>
    /// Sets no sort order and adds no UiRect, unlike UiKit.Canvas.
    /// </summary>
    public static GameObject Canvas(World world)
    {
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    /// <summary>A rounded button: an image that takes the pointer and a label child that fills it.</summary>
    public static Button Button(GameObject parent, string name, string text, Vector2 anchor, Vector2 size, Vector2 offset,
        Color color, Action onClick)
    {
        var gameObject = parent.World.CreateObject(name, parent.Transform);
        gameObject.AddComponent<UiRect>().Place(anchor, size, offset);
        var image = gameObject.AddComponent<Image>();
        image.Color = color;
        image.Roundness = 0.4f;
        var button = gameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);

        // The caption is a separate child stretched over the button, so it follows the button's
        // size without a size of its own.
        var caption = parent.World.CreateObject("Text", gameObject.Transform);
        caption.AddComponent<UiRect>().Stretch();
        var label = caption.AddComponent<Label>();
        label.Text = text;
        // Text takes half the button's height: a 100-high button gets size 50.
        label.FontSize = size.Y * 0.5f;
        return button;
    }
}
