namespace YelkRun.Menu;

/// <summary>Gives a model of character 3 the component that puts the chosen outfit on it whenever it is shown.</summary>
internal static class OutfitSwitcher
{
    public static void Dress(CharacterModel model)
    {
        if (model.Pants is null || model.Shirt is null) return;
        var outfit = model.Root.AddComponent<BexaOutfiteSwitcher>();
        (outfit.nomarl, outfit.pinky, outfit.pants, outfit.shirt) =
            (CharacterModels.BexaNormalOutfit, CharacterModels.BexaPinkOutfit, model.Pants, model.Shirt);
    }
}
