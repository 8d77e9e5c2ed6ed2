/*
 * Dresses the pants and shirt of a character model in one shared material, chosen by the saved
 * bexaOutfit. Awake looks up the save manager once; OnEnable then reads the outfit number again at
 * each activation, so an outfit changed while the model was hidden appears when it is next shown.
 */
using YelkRun.Engine.Rendering;

namespace YelkRun.Menu;

/// <summary>Puts the chosen outfit's material on a model of character 3 each time the model is shown.</summary>
public sealed class BexaOutfiteSwitcher : Behaviour
{
    public SaveManager? saveManager;
    public Material? nomarl;
    public Material? pinky;
    public GameObject? pants;
    public GameObject? shirt;

    protected override void Awake() => saveManager = SaveManager.saveManager.IsLive() ? SaveManager.saveManager : null;

    protected override void OnEnable()
    {
        Material? material;
        switch (SceneField.Get(saveManager, nameof(saveManager)).bexaOutfit)
        {
            case 1:
                Log.Info("Bexa pinky Outfite");
                material = SceneField.Get(pinky, nameof(pinky));
                break;
            case 0:
                Log.Info("Bexa Nomarl Outfite");
                material = SceneField.Get(nomarl, nameof(nomarl));
                break;
            // An outfit number other than 0 or 1 leaves both parts with the material they already
            // wear.
            default:
                return;
        }
        material.ApplyTo(RendererOf(pants, nameof(pants)));
        material.ApplyTo(RendererOf(shirt, nameof(shirt)));
    }

    private static MeshRenderer RendererOf(GameObject? part, string field) =>
        SceneField.Get(SceneField.Get(part, field).GetComponent<MeshRenderer>(), field + " renderer");
}
