namespace PutAway.Game.Tests.Levels;

/// <summary>A room only partly tidied, or filled in no order the level accepts, must not win it.</summary>
public class HalfTidyTests
{
    /// <summary>A level and the drops of a half-done tidy-up, as "Object > Place" pairs.</summary>
    public static TheoryData<string, string> HalfTidyRooms() => new()
    {
        // Half a rainbow, then a full row in neither rainbow nor height order.
        { "scenes/levels/level03.scene.json", "BookRed>Row0 BookYellow>Row1 BookGreen>Row2" },
        { "scenes/levels/level03.scene.json", "BookBlue>Row0 BookRed>Row1 BookTeal>Row2 BookYellow>Row3 BookPurple>Row4 BookGreen>Row5" },
        // Every plant on the sill: by colour with the last two swapped, then by height with the middle two swapped.
        { "scenes/levels/level05.scene.json", "Cactus>CactusSaucer Fern>FernSaucer Tulip>TulipSaucer Succulent>MonsteraSaucer Monstera>SucculentSaucer" },
        { "scenes/levels/level05.scene.json", "Succulent>CactusSaucer Cactus>FernSaucer Tulip>TulipSaucer Fern>SucculentSaucer Monstera>MonsteraSaucer" },
        // The tallest in the middle, but the tulip at an end and the cactus beside the monstera.
        { "scenes/levels/level05.scene.json", "Tulip>CactusSaucer Fern>FernSaucer Monstera>TulipSaucer Cactus>SucculentSaucer Succulent>MonsteraSaucer" },
        // Two compartments sorted by kind, the spoons still on the counter; then each compartment a size short.
        { "scenes/levels/level07.scene.json", "Fork1>ForkSlot0 Fork2>ForkSlot1 Fork3>ForkSlot2 Knife1>KnifeSlot0 Knife2>KnifeSlot1 Knife3>KnifeSlot2" },
        { "scenes/levels/level07.scene.json", "Fork1>ForkSlot0 Knife1>ForkSlot1 Fork2>KnifeSlot0 Knife2>KnifeSlot1 Fork3>SpoonSlot0 Knife3>SpoonSlot1" },
        // The rainbow with the last two sweaters still on the floor.
        { "scenes/levels/level08.scene.json", "StripedShirt>Hanger0 Dress>Hanger1 YellowShirt>Hanger2 GreenSweater>Shelf0Spot" },
        // Every record filed, two of them in each other's sleeve.
        { "scenes/levels/level16.scene.json", "SunDisc>InMoonSleeve MoonDisc>InSunSleeve WavesDisc>InWavesSleeve FlowerDisc>InFlowerSleeve StarsDisc>InStarsSleeve LeafDisc>InLeafSleeve" },
        // Half filed by picture, the other half by label colour.
        { "scenes/levels/level16.scene.json", "SunDisc>InSunSleeve MoonDisc>InMoonSleeve WavesDisc>InWavesSleeve FlowerDisc>InStarsSleeve StarsDisc>InLeafSleeve LeafDisc>InFlowerSleeve" },
        // One cubby holds its pair and the next a single sneaker; then every cubby a pair, but each shelf mixed in
        // kind and colour; then the shelves by kind with the two sneaker pairs split between cubbies.
        { "scenes/levels/level10.scene.json", "RedSneakersLeft>Cubby0L RedSneakersRight>Cubby0R BlueSneakersLeft>Cubby1L" },
        { "scenes/levels/level10.scene.json", "RedSneakersLeft>Cubby0L RedSneakersRight>Cubby0R BlueBootsLeft>Cubby1L BlueBootsRight>Cubby1R BlueSneakersLeft>Cubby2L BlueSneakersRight>Cubby2R RedBootsLeft>Cubby3L RedBootsRight>Cubby3R" },
        { "scenes/levels/level10.scene.json", "RedSneakersLeft>Cubby0L BlueSneakersRight>Cubby0R BlueSneakersLeft>Cubby1L RedSneakersRight>Cubby1R RedBootsLeft>Cubby2L RedBootsRight>Cubby2R BlueBootsLeft>Cubby3L BlueBootsRight>Cubby3R" },
        // The shelf matching the towels, the soap still on the floor; then everything away, the bottles in neither
        // order (the coral lotion under the teal towel).
        { "scenes/levels/level11.scene.json", "TowelCoral>Hook0 TowelTeal>Hook1 Lotion>ShelfSpot0 Perfume>ShelfSpot1 Shampoo>ShelfSpot2 BrushBlue>ToothMug BrushGreen>ToothMug Toothpaste>ToothMug" },
        { "scenes/levels/level11.scene.json", "TowelTeal>Hook0 TowelCoral>Hook1 Lotion>ShelfSpot0 Perfume>ShelfSpot1 Shampoo>ShelfSpot2 BrushBlue>ToothMug BrushGreen>ToothMug Toothpaste>ToothMug Soap>SoapSpot" },
        // Full piles, a white and a colour swapped between the first two; then by kind with a tee and a towel swapped.
        { "scenes/levels/level12.scene.json", "WhiteTee>Pile0 WhiteTowel>Pile0 RedTee>Pile0 SkyJeans>Pile1 YellowTrousers>Pile1 GreenTowel>Pile1 Jeans>Pile2 BlackTee>Pile2 GreyTowel>Pile2" },
        { "scenes/levels/level12.scene.json", "WhiteTee>Pile0 RedTee>Pile0 GreyTowel>Pile0 WhiteTowel>Pile1 GreenTowel>Pile1 BlackTee>Pile1 SkyJeans>Pile2 YellowTrousers>Pile2 Jeans>Pile2" },
        // One board of reds done and a green started: every board holds one family, but two are not full.
        { "scenes/levels/level13.scene.json", "Paprika>Rack00 Chili>Rack01 Cinnamon>Rack02 Basil>Rack10" },
        // Beach bag: two pockets packed by kind, the spades still on the sand; then every pocket full, a sun cream
        // and a bottle swapped, so the edge slots must not count towards the next pocket.
        { "scenes/packs/summer/level25.scene.json", "SunCreamCoral>Slot00 SunCreamTeal>Slot01 SunCreamYellow>Slot02 BottleCoral>Slot10 BottleTeal>Slot11 BottleYellow>Slot12" },
        { "scenes/packs/summer/level25.scene.json", "SunCreamCoral>Slot00 SunCreamTeal>Slot01 BottleYellow>Slot02 BottleCoral>Slot10 BottleTeal>Slot11 SunCreamYellow>Slot12 SpadeCoral>Slot20 SpadeTeal>Slot21 SpadeYellow>Slot22" },
        // Picnic: both settings laid as a matching pair, the food still on the grass.
        { "scenes/packs/summer/level26.scene.json", "PlateBig>PlateL MugBig>CupL PlateSmall>PlateR CupSmall>CupR" },
        // Tent: both rows in order of size, but the big things up on the shelf and the small ones on the ground.
        { "scenes/packs/summer/level30.scene.json", "Lantern>Shelf0 Jug>Shelf1 Backpack>Shelf2 Mug>Ground0 Torch>Ground1 Kettle>Ground2" },
        // School bag: every compartment full, a text book and an exercise book swapped between the first two.
        { "scenes/packs/autumn/level38.scene.json", "BookBlue>Slot00 BookTerracotta>Slot01 NotebookLime>Slot02 NotebookBlue>Slot10 NotebookTerracotta>Slot11 BookLime>Slot12 FolderBlue>Slot20 FolderTerracotta>Slot21 FolderLime>Slot22" },
        // Pantry: three jars on every shelf, the big jam and the big honey swapped between the first two.
        { "scenes/packs/autumn/level39.scene.json", "JamSmall>Shelf0 JamMiddle>Shelf0 HoneyBig>Shelf0 HoneySmall>Shelf1 HoneyMiddle>Shelf1 JamBig>Shelf1 PicklesSmall>Shelf2 PicklesMiddle>Shelf2 PicklesBig>Shelf2" },
        // Harvest: three fruit in every crate, a green apple and a green pear swapped between the first two.
        { "scenes/packs/autumn/level40.scene.json", "AppleRed>Crate0 AppleYellow>Crate0 PearGreen>Crate0 PearRed>Crate1 PearYellow>Crate1 AppleGreen>Crate1 PepperRed>Crate2 PepperYellow>Crate2 PepperGreen>Crate2" },
        // Autumn books: the rainbow read across both shelves with blue and purple swapped at the end.
        { "scenes/packs/autumn/level42.scene.json", "BookRed>Top0 BookOrange>Top1 BookYellow>Top2 BookLime>Top3 BookGreen>Bottom0 BookTeal>Bottom1 BookPurple>Bottom2 BookBlue>Bottom3" },
        // Ornaments: half on the tree and half in the box; then all on the tree, the bell and the red bauble swapped.
        { "scenes/packs/christmas/level43.scene.json", "Star>TreeStar Bell>TreeBell RedBauble>TreeRedBauble Cane>BoxCane BlueBauble>BoxBlueBauble Cone>BoxCone" },
        { "scenes/packs/christmas/level43.scene.json", "Star>TreeStar Bell>TreeRedBauble RedBauble>TreeBell Cane>TreeCane BlueBauble>TreeBlueBauble Cone>TreeCone" },
        // Gift wrapping: three of the four presents wrapped.
        { "scenes/packs/christmas/level44.scene.json", "LargeBox>OnLargeSheet MediumBox>OnMediumSheet SmallBox>OnSmallSheet" },
        // Dressing room: two costumes hung, two folded in the trunk.
        { "scenes/packs/hollywood/level50.scene.json", "Gown>Hanger0 Cape>Hanger1 Tailcoat>Trunk0 Tunic>Trunk1" },
        // Poster street: two of the three posters up.
        { "scenes/packs/hollywood/level52.scene.json", "Space>SpaceFrame Romance>RomanceFrame" },
    };

    [Theory]
    [MemberData(nameof(HalfTidyRooms))]
    public void A_half_tidy_room_is_not_a_win(string scenePath, string drops)
    {
        using var run = LevelRun.Load(scenePath);
        run.Host.StepSeconds(0.5f);
        var objects = run.Find<PickupObject>().ToDictionary(o => o.Owner.Name);
        foreach (var drop in drops.Split(' '))
        {
            var (name, placeName) = (drop.Split('>')[0], drop.Split('>')[1]);
            var o = objects[name];
            var place = o.correctPositions.Single(p => p.Owner.Name == placeName);
            var grab = GrabPoint.Find(o) ?? throw new InvalidOperationException($"{name} cannot be grabbed");
            run.Host.Drag(grab, place.Position - (o.Owner.Position2D - grab), 8);
            run.Host.StepSeconds(1f);
            Assert.True(o.IsPlacedCorrect, $"{name} did not take {placeName}");
        }
        run.Host.StepSeconds(2f);

        Assert.False(run.NextLevel.IsWon);
        Assert.DoesNotContain(run.NextLevel.levelConfig!.LevelName, SaveLoad.GameData.LevelsData.Keys);
    }

    [Theory]
    // The rainbow with blue and purple swapped at the end.
    [InlineData(new[] { 0, 1, 2, 3, 4, 6, 5 })]
    // Shortest to longest with red and yellow swapped.
    [InlineData(new[] { 3, 0, 2, 5, 1, 4, 6 })]
    public void A_pencil_row_one_swap_short_of_an_order_is_not_a_win(int[] wanted)
    {
        using var run = LevelRun.Load("scenes/levels/level14.scene.json");
        run.Host.StepSeconds(0.5f);
        var row = run.Find<StackObjects>().Single();
        // A pencil trails the hand a little, so a slot may take a second push, as it would for a player.
        for (var tries = 0; tries < 30 && !row.StackOrder.SequenceEqual(wanted); tries++)
        {
            var slot = Enumerable.Range(0, wanted.Length).First(i => row.StackOrder[i] != wanted[i]);
            var mover = row.pickupObjects[wanted[slot]];
            var occupant = row.pickupObjects[row.StackOrder[slot]];
            var grab = GrabPoint.Find(mover) ?? throw new InvalidOperationException($"{mover.Owner.Name} cannot be grabbed");
            // Just left of the occupant's centre, so the mover lands before it.
            var dx = occupant.Owner.Position.X - occupant.XSize * 0.25f - mover.Owner.Position.X;
            run.Host.Drag(grab, grab + new Vector2(dx, 0), 8);
            run.Host.StepSeconds(1f);
        }
        run.Host.StepSeconds(2f);

        Assert.Equal(wanted, row.StackOrder);
        Assert.False(run.NextLevel.IsWon);
        Assert.DoesNotContain(run.NextLevel.levelConfig!.LevelName, SaveLoad.GameData.LevelsData.Keys);
    }
}
