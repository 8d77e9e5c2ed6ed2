namespace YelkRun.Pickups;

/// <summary>
/// The templates of the coin and of every pickup. Each stands on its origin (placed on the track surface), keeps
/// its trigger volume and sound on the root, and floats its model at the runner's chest height.
/// </summary>
internal static class PickupBuilder
{
    /// <summary>Height of coins and pickup models above the track: the middle of the runner's collider.</summary>
    public const float Float = 1f;

    private static readonly Vector3 Model = new(0f, Float, 0f);

    // Coins and pickups partly light themselves, so their colours read in the shade and on the night road.
    private const float CoinGlow = 0.5f;
    private const float PickupGlow = 0.45f;

    /// <summary>The pickup templates, and the coin's sound for the coins built into sections.</summary>
    public sealed record Templates(GameObject Heart, GameObject Magnet, GameObject DoubleCoin, GameObject Diamond,
        GameObject MysteryBox, GameObject[] Letters, AudioClip CoinSound)
    {
        /// <summary>
        /// What one spawner can bring: the power-ups, the heart, the diamond, the box and one letter, with the heart
        /// listed extra times where hearts should come more often.
        /// </summary>
        public List<GameObject> SpawnerItems(int letter, int extraHearts = 0)
        {
            List<GameObject> items = [Magnet, DoubleCoin, Heart, Diamond, MysteryBox, Letters[letter % Letters.Length]];
            for (var i = 0; i < extraHearts; i++) items.Add(Heart);
            return items;
        }

        /// <summary>
        /// A coin built in place: coins stand inside section templates, and a clone of a template would be a scene
        /// object rather than part of the section template.
        /// </summary>
        public void PlaceCoin(World world, Transform parent, Vector3 at) => Coin(world, parent, at, CoinSound);
    }

    public static Templates Build(World world, SoundBank sounds)
    {
        var heart = Heart(world, sounds);
        var magnet = Magnet(world, sounds);
        var doubleCoin = DoubleCoin(world, sounds);
        var diamond = Diamond(world, sounds);
        var box = MysteryBox(world, [heart, magnet, doubleCoin, diamond]);
        var letters = PickupModels.Letters.Select(letter => Letter(world, sounds, letter)).ToArray();
        return new Templates(heart, magnet, doubleCoin, diamond, box, letters, sounds.Coin);
    }

    private static void Coin(World world, Transform parent, Vector3 at, AudioClip sound)
    {
        var root = Prims.Node(world, "Coin", parent, at);
        var volume = root.AddComponent<Collider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(0.9f, 0.9f, 0.6f);
        var coin = root.AddComponent<Coin>();
        root.AddComponent<CoinMove>().Enabled = false;
        coin.grapifEx = Glowing(PickupModels.Coin(world, root.Transform), CoinGlow);
        Chime(coin.grapifEx, root, sound, 0.5f);
    }

    private static GameObject Heart(World world, SoundBank sounds)
    {
        var root = Root(world, "Heart Pickup");
        var heart = root.AddComponent<Hearts>();
        (heart.grapifEx, heart.particle) = Dress(world, root, Glowing(PickupModels.Heart(world, root.Transform, Model)), PickupModels.HeartRed,
            sounds.PowerUp);
        return root;
    }

    private static GameObject Magnet(World world, SoundBank sounds)
    {
        var root = Root(world, "Magnet Pickup");
        var magnet = root.AddComponent<Magnet>();
        magnet.megObject = Glowing(PickupModels.Magnet(world, root.Transform, Model));
        Chime(magnet.megObject, root, sounds.PowerUp);
        return root;
    }

    private static GameObject DoubleCoin(World world, SoundBank sounds)
    {
        var root = Root(world, "Double Coin Pickup");
        var item = root.AddComponent<DoubleCoinItem>();
        var flight = root.AddComponent<CoinMove>();
        flight.doubleCoin = true;
        flight.Enabled = false;
        item.coinMove = flight;
        (item.grapifEx, item.particle) = Dress(world, root, Glowing(PickupModels.DoubleCoin(world, root.Transform, Model)),
            PickupModels.DoubleGold, sounds.PowerUp);
        return root;
    }

    private static GameObject Diamond(World world, SoundBank sounds)
    {
        var root = Root(world, "Diamond Pickup");
        var diamond = root.AddComponent<MysteryDiamond>();
        (diamond.grapifEx, diamond.particle) = Dress(world, root, Glowing(PickupModels.Diamond(world, root.Transform, Model)),
            PickupModels.DiamondCyan, sounds.Sparkle);
        return root;
    }

    private static GameObject MysteryBox(World world, List<GameObject> items)
    {
        var root = Root(world, "Mystery Box");
        root.AddComponent<MysteryBox>().items = items;
        Glowing(PickupModels.MysteryBox(world, root.Transform, Model));
        return root;
    }

    private static GameObject Letter(World world, SoundBank sounds, char letter)
    {
        var root = Root(world, "Letter " + letter + " Pickup");
        var pickup = root.AddComponent<LetterToPickUp>();
        pickup.letter = letter.ToString();
        pickup.thisLetterGameobject = Glowing(PickupModels.Letter(world, root.Transform, Model, letter));
        Chime(pickup.thisLetterGameobject, root, sounds.Coin, 0.35f);
        return root;
    }

    private static GameObject Root(World world, string name)
    {
        var root = world.CreateTemplate(name);
        var volume = root.AddComponent<Collider>();
        volume.IsTrigger = true;
        volume.Center = Model;
        volume.Size = new Vector3(1.2f, 1.4f, 1.2f);
        return root;
    }

    /// <summary>The model's sound on collection and a burst of its colour, which stays when the model is hidden.</summary>
    private static (GameObject Model, ParticleEffect Burst) Dress(World world, GameObject root, GameObject model, Color color,
        AudioClip clip)
    {
        Chime(model, root, clip);
        var burst = Prims.Node(world, "Burst", root.Transform, Model).AddComponent<ParticleEffect>();
        burst.Count = 24;
        burst.Speed = 3.5f;
        burst.Size = 0.18f;
        burst.Color = color;
        return (model, burst);
    }

    private static void Chime(GameObject model, GameObject root, AudioClip clip, float volume = 0.7f) =>
        model.AddComponent<PickupChime>().sound = Prims.Sound(root, clip, volume);

    private static GameObject Glowing(GameObject model, float glow = PickupGlow)
    {
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) renderer.Glow = glow;
        return model;
    }
}
