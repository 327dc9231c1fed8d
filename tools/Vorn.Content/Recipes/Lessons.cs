/*
 * Composes the opening levels from fixed coordinates, with the hole starting at (0, 0) and the
 * road mostly leading towards +z. Draft looks a level up by its number, runs its method and puts
 * the result through Review.Fault before handing it out. Each method joins rectangles into a
 * floor, gets a draft from Begin and fills it through pens, which all write to that same draft.
 * Furnish, Flower, Arc and Arena are the shared building blocks, and Arena also asks for a bomb.
 * Food, floor and hole size hang together, so a small change to one level can make its review
 * fail.
 */
using static Vorn.Content.Catalogue;

namespace Vorn.Content;

/// <summary>The first levels, composed by hand. Each brings one new thing.</summary>
internal static class Lessons
{
    /// <summary>
    /// The place in this list is the level's number less one, so inserting or moving an entry
    /// renumbers the levels after it.
    /// </summary>
    private static readonly Func<Draft>[] All =
    [
        Steering, Growing, Stacks, Bridge, OnlyTargets, Mosaic, Towers, FirstBomb, RoundThePond, ComingBack,
        Pyramids, Islands, TwoBombs, Serpentine, Castle, Gallery, Bowling, Spiral, Crossroads, GrandTour,
    ];

    public static int Count => All.Length;

    public static Draft Draft(int id)
    {
        // Numbers start at 1, so 1 gives Steering; a number outside 1 to Count throws. The draft
        // is composed anew on each call.
        var draft = All[id - 1]();
        // Added food can fail here as surely as missing food: the score of all items plus the
        // bonus must not let the hole outgrow largestHole, while three quarters of what fits must
        // be enough for every target.
        return Review.Fault(draft) is { } fault ? throw new InvalidOperationException($"Level {id} won't do: {fault}.") : draft;
    }

    /// <summary>Follow a trail. The first minute of the game: short, and hard to lose.</summary>
    private static Draft Steering()
    {
        var (berry, strawberry, apple) = (Named("blueberry"), Named("strawberry"), Named("apple"));
        // Rectangles are given by centre and size: the road covers z from -2 to 10 and the room z
        // from 6 to 14, so they overlap and form one floor.
        var floor = new Cells().Add(0, 4, 6, 12).Add(0, 10, 8, 8, 1);
        var draft = Begin(floor, largestHole: 3.8f, strawberry, apple);
        draft.At(0, 0).Line(strawberry, new(0, 1.1f), new(0, 2.4f));
        // Angles 0 and 180 put the two flowers at x = 1.35 and x = -1.35, either side of the
        // strawberry line.
        foreach (var bed in draft.At(0, 1.95f).Around(2, 1.35f, 0))
            Flower(bed, Named("pear"), berry);
        draft.At(0, 0).Ring(berry, 1.15f);
        // One full wave: a quarter of the way along it is at x = 1.2, z = 3.775, and it ends at
        // (0, 7), short of the apple ring, which begins at z = 8.2.
        draft.At(0, 2.7f).Curve(strawberry, t => new(1.2f * float.SinPi(2 * t), 4.3f * t));
        draft.At(0, 10).Ring(apple, 1.8f);
        draft.At(0, 10).Disc(apple, 0.7f, _ => 1);
        draft.At(0, 10).Rug(4, 4);
        return draft;
    }

    /// <summary>Eat small things to fit larger ones.</summary>
    private static Draft Growing()
    {
        var (berry, orange, pineapple, melon) = (Named("blueberry"), Named("orange"), Named("pineapple"), Named("watermelon"));
        var draft = Begin(new Cells().Add(0, 2, 6, 10).Add(0, 10, 8, 10, 1), largestHole: 3.8f, orange, pineapple, melon);
        foreach (var bed in draft.At(0, 0).Around(2, 1.6f, 0))
            Flower(bed, Named("chick"), berry);
        // Arcs run from 210 to 330 degrees, so this one lies behind the start, with its middle at
        // (0, -1.3) and its ends at x = -1.13 and 1.13, z = -0.65.
        Arc(draft.At(0, 0), berry, 1.3f);
        Arc(draft.At(0, 0), berry, 1.6f);
        // An angle of 270 points the tip at the start, so the berries widen as the hole moves on.
        draft.At(0, 2.2f).Triangle(berry, 8, angle: 270);
        draft.At(0, 4.6f).Grid(orange, 7, 4, _ => orange);
        draft.At(0, 10).Ring(orange, 2.9f);
        draft.At(0, 10).Ring(pineapple, 1.8f);
        draft.At(0, 10).Triangle(melon, 2, angle: 90);
        draft.At(0, 10).Rug(6, 6, 1);
        return draft;
    }

    /// <summary>A whole stack goes down at once.</summary>
    private static Draft Stacks()
    {
        var (cookie, macaron, donut) = (Named("cookie"), Named("macaron"), Named("donut"));
        var draft = Begin(new Cells().Add(0, 5.5f, 8, 17, 1), largestHole: 4.3f, cookie, macaron, donut);
        // Stacks grow from 1 to 5 along the line: halfway, 0.5 * 4.9 is cut to 2, which gives 3.
        // With 5 in place of 4.9 the very end would get a sixth cookie.
        draft.At(0, 1.1f).Curve(cookie, t => cookie * (1 + (int)(t * 4.9f)), t => new(0, 3 * t));
        foreach (var plate in draft.At(0, 1.2f).Around(2, 1.4f, 0))
            Flower(plate, Named("cupcake"), Named("gumdrop"));
        Arc(draft.At(0, 0), Named("chocolate") * 2, 1.3f);
        foreach (var plate in draft.At(0, 6).Around(2, 1.8f, 0))
            plate.Disc(macaron, 0.8f, ring => ring + 2);
        draft.At(0, 10).Ring(cookie * 3, 2.5f);
        draft.At(0, 10).Ring(macaron * 2, 1.7f);
        // Rings count from the outside in, so the outermost stacks are 4 high and each ring
        // further in is 2 higher.
        draft.At(0, 10).Disc(donut, 0.7f, ring => 4 + (2 * ring));
        draft.At(0, 10).Rug(4, 4);
        return draft;
    }

    /// <summary>The floor goes on beyond a bridge.</summary>
    private static Draft Bridge()
    {
        var (marble, duck, car, teddy) = (Named("marble"), Named("duck"), Named("car"), Named("teddy"));
        // The bridge covers z from 2 to 10 and runs one cell into each room, which end at 3 and
        // begin at 9.
        var floor = new Cells().Add(0, 0, 6, 6, 1).Add(0, 6, 4, 8).Add(0, 13, 8, 8, 1);
        var draft = Begin(floor, largestHole: 3.3f, duck, car, teddy);
        draft.At(0, 0).Ring(marble, 1.1f);
        draft.At(0, 0).Ring(marble, 1.45f);
        draft.At(0, 0).Ring(duck, 2);
        Trails.Lay(draft, duck, new(0, 2.6f), new(0, 9.4f), t => [0.7f * float.SinPi(4 * t)]);
        draft.At(0, 13).Ring(car, 2.8f);
        draft.At(0, 13).Ring(Named("block") * 2, 2);
        draft.At(0, 13).Triangle(teddy, 2, angle: 270);
        draft.At(0, 6).Rug(2, 8);
        return draft;
    }

    /// <summary>Only the targets count; the rest is just food.</summary>
    private static Draft OnlyTargets()
    {
        var (acorn, carrot, mushroom, pumpkin) = (Named("acorn"), Named("carrot"), Named("mushroom"), Named("pumpkin"));
        var draft = Begin(new Cells().Add(0, 4.5f, 12, 15, 2), largestHole: 4.3f, carrot, pumpkin);
        foreach (var bed in draft.At(0, 0).Around(2, 1.6f, 0))
            Flower(bed, mushroom, acorn);
        Arc(draft.At(0, 0), Named("orange"), 1.35f);
        // Two files of acorns 0.3 apart lead up the middle, which the carrot beds leave free.
        draft.At(0, 0).Line(acorn, new(-0.15f, 1.1f), new(-0.15f, 8));
        draft.At(0, 0).Line(acorn, new(0.15f, 1.1f), new(0.15f, 8));
        foreach (var bed in draft.At(0, 4).Corners(2))
        {
            // Pushes each bed one unit outwards, from x = 2 to x = 3. Its rug, 4 wide, then spans
            // 1 to 5 and leaves an aisle 2 wide between left and right.
            var pen = bed.Moved(MathF.Sign(bed.Centre.X), 0);
            pen.Grid(carrot, 3, 5, _ => carrot, gap: 0.12f);
            pen.Rug(4, 2);
            pen.Line(mushroom, new(-1.5f, 1.35f), new(1.5f, 1.35f));
        }

        draft.At(0, 9.8f).Grid(pumpkin, 5, 1, _ => pumpkin, gap: 0.3f);
        return draft;
    }

    /// <summary>A picture to eat.</summary>
    private static Draft Mosaic()
    {
        var (gumdrop, cupcake) = (Named("gumdrop"), Named("cupcake"));
        var floor = new Cells().Add(0, 2, 6, 10).Add(0, 9, 14, 8, 2);
        // The cubes are targets, yet no later line names them, so they depend on what the two
        // pictures draw.
        var draft = Begin(floor, largestHole: 3.8f, Named("red_cube"), Named("yellow_cube"), cupcake);
        Furnish(draft.At(0, 0), 2.1f, new(gumdrop, Named("cookie"), Named("macaron"), cupcake)).Blossom();
        // Picks a trail by its place in Trails.All, so reordering that list changes this level and
        // the others that index it.
        Trails.Lay(draft, cupcake, new(0, 2.4f), new(0, 6), Trails.All[4]);
        Picture.Named("heart").Draw(draft.At(-3, 9));
        Picture.Named("smile").Draw(draft.At(3, 9));
        // The pictures' centres are 6 apart, so rings of radius 2.5 leave 1 between their circles,
        // less the width of a cupcake.
        draft.At(-3, 9).Ring(cupcake, 2.5f);
        draft.At(3, 9).Ring(cupcake, 2.5f);
        return draft;
    }

    /// <summary>Towers tumble.</summary>
    private static Draft Towers()
    {
        var (die, block, drum, rocket) = (Named("die"), Named("block"), Named("drum"), Named("rocket"));
        var draft = Begin(new Cells().Add(0, 7.5f, 8, 21, 1), largestHole: 4.3f, die, block, drum, rocket);
        // Heights climb from 1 to 5 as in Stacks, on a path that swings 0.9 to either side and
        // ends at z = 5.1.
        draft.At(0, 1.1f).Curve(die, t => die * (1 + (int)(t * 4.9f)), t => new(0.9f * float.SinPi(2 * t), 4 * t));
        foreach (var tower in draft.At(0, 0.3f).Around(2, 1.55f, 0))
            tower.Grid(block, 2, 2, _ => block * 4);
        Arc(draft.At(0, 0), Named("duck"), 1.35f);
        // Nine piles of 4 in each corner make 144 blocks in all, if blocks stack. That much score
        // weighs on the limit of largestHole.
        foreach (var tower in draft.At(0, 8.3f).Corners(1.6f))
            tower.Grid(block, 3, 3, _ => block * 4);
        draft.At(0, 8.3f).Grid(die, 3, 3, _ => die * 6);
        foreach (var tower in draft.At(0, 14).Around(6, 2))
            tower.Put(drum * 3);
        draft.At(0, 14).Put(rocket);
        draft.At(0, 14).Rug(6, 6, 1);
        return draft;
    }

    /// <summary>Go round the bomb.</summary>
    private static Draft FirstBomb()
    {
        var (cherries, pear, chick) = (Named("cherries"), Named("pear"), Named("chick"));
        // The road ends at z = 4, just where the room begins. They share an edge 4 cells long
        // there, so the floor is still connected.
        var draft = Begin(new Cells().Add(0, 1, 4, 6).Add(0, 9, 10, 10, 1), largestHole: 3.3f, cherries, pear, chick);
        Trails.Lay(draft, cherries, new(0, 1.1f), new(0, 4.8f), Trails.All[1]);
        draft.At(0, 0).Ring(cherries, 1.25f);
        // The room must be 10 by 10 and centred on this pen, because Arena works with that size.
        Arena(draft.At(0, 9), cherries, pear);
        foreach (var corner in draft.At(0, 9).Corners(3.1f))
            corner.Put(chick);
        return draft;
    }

    /// <summary>A ring: either way leads home.</summary>
    private static Draft RoundThePond()
    {
        var (candy, chocolate, cake, pie) = (Named("candy"), Named("chocolate"), Named("cake_slice"), Named("pie"));
        // Cuts a pond of 4 by 4 cells out of the middle. A cell goes by its lower corner, so the
        // cells -2 to 1 cover x from -2 to 2, hence the strict bound below and the inclusive one
        // above.
        var floor = new Cells().Add(0, 5, 16, 16, 3).Where((x, z) => x is < -2 or >= 2 || z is < 3 or >= 7);
        var draft = Begin(floor, largestHole: 4.3f, chocolate, candy, cake, pie);
        foreach (var stop in draft.At(0, 5).Around(2, 5.1f, 0))
            stop.Disc(cake, 1.4f, _ => 1);
        // Stands at the far side of the pond, opposite the start. Under adds the cake only if pies
        // stack and the cake is no wider than the pie's shorter side; otherwise the pies stay
        // bare.
        draft.At(0, 10.1f).Put((pie * 3).Under(cake));
        draft.At(0, 5).Ring(Named("cookie") * 3, 4);
        draft.At(0, 5).Ring(chocolate * 2, 4.7f);
        draft.At(0, 5).Ring(candy, 5.4f);
        return draft;
    }

    /// <summary>What is too large now is worth coming back for.</summary>
    private static Draft ComingBack()
    {
        var (brick, ball, robot, train) = (Named("brick"), Named("beach_ball"), Named("robot"), Named("train"));
        var floor = new Cells().Add(0, 4, 6, 14, 1).Add(0, 4, 20, 6, 1).Add(0, 13, 8, 8, 1);
        var draft = Begin(floor, largestHole: 4.3f, brick, robot, train);
        // Stands in the crossing from the outset, but falls only once the hole has grown to its
        // Need.
        draft.At(0, 4).Put(train);
        draft.At(0, 4).Ring(brick * 2, 1.8f);
        draft.At(0, 4).Rug(4, 4);
        Furnish(draft.At(0, 0), 2, new(Named("marble"), Named("duck"), brick, train)).Sunburst();
        foreach (var wing in draft.At(0, 4).Around(2, 6.5f, 0))
        {
            // With 7 to a side the heights rise 1, 2, 3, 4 towards the middle, which takes 24 + 32
            // + 24 + 4 = 84 bricks, if they stack.
            wing.Pyramid(brick, 7);
            wing.Ring(ball, 1.95f);
        }

        Trails.Lay(draft, brick * 3, new(0, 6.5f), new(0, 10), Trails.All[1]);
        draft.At(0, 13).Ring(robot, 2.2f);
        draft.At(0, 13).Disc(Named("block"), 1.3f, ring => ring + 2);
        return draft;
    }

    /// <summary>Pyramids, each larger than the last.</summary>
    private static Draft Pyramids()
    {
        var (berry, yellow, red, crate) = (Named("blueberry"), Named("yellow_cube"), Named("red_cube"), Named("crate"));
        // The second room lies off to the side, over x from 0 to 8. The last rectangle widens the
        // passage from the first room into it.
        var floor = new Cells().Add(0, 1.5f, 6, 9).Add(4, 7, 8, 8).Add(0, 13, 8, 8).Add(0, 5, 6, 6);
        var draft = Begin(floor, largestHole: 3.8f, yellow, red, crate);
        Pyramid(draft.At(0, 2.4f), yellow, 5, berry, 1.35f);
        foreach (var corner in draft.At(0, 0).Around(2, 1.6f, 0))
            corner.Pyramid(Named("purple_cube"), 3);
        Arc(draft.At(0, 0), Named("strawberry"), 1.35f);
        Pyramid(draft.At(4, 7), red, 9, berry, 2.3f);
        Pyramid(draft.At(0, 13), crate, 3, Named("apple"), 2.7f);
        return draft;

        static void Pyramid(Pen pen, Kind brick, int side, Kind fence, float radius)
        {
            // The fence's radius is set by hand for each pyramid and has to clear the corners of
            // the square, so it must grow with the side or the size of the brick.
            pen.Pyramid(brick, side);
            pen.Ring(fence, radius);
        }
    }

    /// <summary>Islands, each with a treat of its own.</summary>
    private static Draft Islands()
    {
        var (gumdrop, croissant, teacup, pudding) = (Named("gumdrop"), Named("croissant"), Named("teacup"), Named("pudding"));
        // Four islands first, then three bridges, each of which runs at least one cell into the
        // islands it joins: the first covers z from 1 to 7, between islands that end at 3 and
        // begin at 6.
        var floor = new Cells().Add(0, 0, 6, 6, 1).Add(0, 9, 6, 6, 1).Add(9, 9, 6, 6, 1).Add(9, 18, 8, 8, 2)
            .Add(0, 4, 4, 6).Add(4, 9, 6, 4).Add(9, 13, 4, 6);
        var draft = Begin(floor, largestHole: 3.8f, gumdrop, croissant, teacup, pudding);
        Furnish(draft.At(0, 0), 2.3f, new(gumdrop, Named("macaron"), Named("cookie"), pudding), lavish: 2).Spiral();
        Furnish(draft.At(0, 9), 2.1f, new(gumdrop, croissant, Named("donut"), teacup)).Rings();
        draft.At(9, 9).Disc(teacup, 2.2f, _ => 1);
        draft.At(9, 18).Put(pudding);
        draft.At(9, 18).Ring(teacup, 1.5f);
        draft.At(9, 18).Ring(croissant, 2.5f);
        // Each of the three trails starts just inside one island's edge and ends just inside the
        // next, to lead the player across.
        Trails.Lay(draft, gumdrop, new(0, 2.7f), new(0, 6.3f), Trails.All[2]);
        Trails.Lay(draft, gumdrop, new(2.7f, 9), new(6.4f, 9), Trails.All[2]);
        Trails.Lay(draft, gumdrop, new(9, 11.6f), new(9, 14.7f), Trails.All[2]);
        return draft;
    }

    /// <summary>A figure of eight about two bombs.</summary>
    private static Draft TwoBombs()
    {
        var (top, cone) = (Named("spinning_top"), Named("traffic_cone"));
        var floor = new Cells().Add(0, 1.5f, 6, 9).Add(-5, 8, 10, 10, 1).Add(5, 8, 10, 10, 1).Add(0, 8, 4, 8);
        var draft = Begin(floor, largestHole: 3.8f, top, cone);
        // Each Arena asks for one more bomb, so the survey must find room for both, and every
        // target must stay within reach.
        Arena(draft.At(-5, 8), top, cone);
        Arena(draft.At(5, 8), top, cone);
        Trails.Lay(draft, top, new(0, 1.1f), new(0, 11), Trails.All[0]);
        foreach (var bed in draft.At(0, 1.2f).Around(2, 1.5f, 0))
            Flower(bed, cone, Named("marble"));
        Arc(draft.At(0, 0), top, 1.3f);
        return draft;
    }

    /// <summary>One long road, on which everything gets bigger.</summary>
    private static Draft Serpentine()
    {
        var (strawberry, banana, sunflower, sheep) = (Named("strawberry"), Named("banana"), Named("sunflower"), Named("sheep"));
        // Right, up, left, up and right again. The strips of two cells without floor, at z from 2
        // to 4 and from 8 to 10, keep the road from being cut short, so widening a stretch can
        // close them.
        var floor = new Cells().Add(0, 0, 6, 4).Add(5, 0, 14, 4).Add(10, 3, 4, 10)
            .Add(5, 6, 14, 4).Add(0, 9, 4, 10).Add(5, 13, 14, 6);
        var draft = Begin(floor, largestHole: 4.3f, strawberry, banana, sunflower, sheep);
        draft.At(0, 0).Ring(strawberry, 1.1f);
        // Two mirrored waves that cross at both ends and at each quarter of the way.
        Trails.Lay(draft, strawberry, new(1.5f, 0), new(9.4f, 0), t => [0.6f * float.SinPi(4 * t), -0.6f * float.SinPi(4 * t)]);
        Trails.Lay(draft, Named("orange"), new(10, 0.6f), new(10, 5.4f), Trails.All[1]);
        draft.At(5, 6).Grid(banana, 13, 5, _ => banana);
        draft.At(0, 9).Grid(sunflower, 3, 8, _ => sunflower);
        draft.At(6, 13).Grid(sheep, 4, 2, _ => sheep, gap: 0.5f);
        draft.At(6, 13).Rug(10, 4);
        return draft;
    }

    /// <summary>Storm a castle.</summary>
    private static Draft Castle()
    {
        var (die, block, present, house) = (Named("die"), Named("block"), Named("present"), Named("house"));
        // The gatehouse covers z from 4 to 10 and overlaps the yard before it and the castle floor
        // behind it by one cell each.
        var floor = new Cells().Add(0, 1, 8, 8, 1).Add(0, 7, 6, 6).Add(0, 15, 12, 12, 1);
        var draft = Begin(floor, largestHole: 4.85f, die, block, present, house);
        Furnish(draft.At(0, 0), 2.2f, new(die, Named("duck"), block, house)).Frames();
        // Constant offsets make two straight files, with the block stacks of the next line between
        // them.
        Trails.Lay(draft, present, new(0, 3), new(0, 9.6f), _ => [-0.7f, 0.7f]);
        Trails.Lay(draft, block * 4, new(0, 2.6f), new(0, 10), Trails.All[1]);
        Furnish(draft.At(0, 15), 3, new(die, die, block, house), lavish: 3).Castle();
        draft.At(0, 15).Ring(present, 4.6f);
        draft.At(0, 7).Rug(2, 10);
        draft.At(0, 15).Rug(6, 6);
        return draft;
    }

    /// <summary>Pick colours out of several pictures.</summary>
    private static Draft Gallery()
    {
        var (acorn, apple) = (Named("acorn"), Named("apple"));
        var draft = Begin(new Cells().Add(0, 0, 6, 6, 1).Add(0, 8, 14, 12, 1), largestHole: 3.8f,
            Named("red_cube"), Named("green_cube"), Named("purple_cube"));
        Furnish(draft.At(0, 0), 2.1f, new(Named("blueberry"), Named("strawberry"), acorn, apple)).Arrows();
        Trails.Lay(draft, acorn, new(0, 2.3f), new(0, 12.5f), Trails.All[0]);
        draft.At(0, 8).Line(apple, new(-5.5f, 0), new(5.5f, 0));
        // Corners start at 45 degrees and go round by 90, so the butterfly hangs at (3, 11), the
        // tree at (-3, 11), the cherries at (-3, 5) and the flower at (3, 5). Zip stops at the
        // shorter list, so a fifth name would be dropped without a word.
        foreach (var (wall, name) in draft.At(0, 8).Corners(3).Zip(["butterfly", "tree", "cherries", "flower"]))
        {
            Picture.Named(name).Draw(wall);
            wall.Rug(4, 4);
        }

        return draft;
    }

    /// <summary>Three lanes of skittles.</summary>
    private static Draft Bowling()
    {
        var (macaron, chocolate, pancakes) = (Named("macaron"), Named("chocolate"), Named("pancakes"));
        Kind[] pins = [Named("ice_cream"), Named("cupcake"), Named("teacup")];
        var floor = new Cells().Add(0, 0, 16, 4).Add(0, 6, 4, 12).Add(-6, 6, 4, 12).Add(6, 6, 4, 12).Add(0, 14, 16, 6, 1);
        var draft = Begin(floor, largestHole: 3.8f, [.. pins, pancakes]);
        draft.At(0, 0).Line(macaron, new(-6, 0), new(6, 0));
        foreach (var corner in draft.At(0, 0).Corners(0.95f))
            corner.Grid(chocolate, 2, 2, _ => chocolate * 3);
        foreach (var (lane, pin) in pins.Index())
        {
            // Lanes 0, 1 and 2 lie at x = -6, 0 and 6, which must match the three strips of the
            // floor.
            var x = 6 * (lane - 1);
            draft.At(x, 0).Line(macaron * 2, new(0, 0.4f), new(0, 7));
            // The side is the number of whole pins that fit in 2.7, inside a lane 4 wide: a pin
            // 0.5 wide has a pitch of 0.55, which gives 4. The tip faces the player.
            draft.At(x, 9).Triangle(pin, (int)(2.7f / Pen.Pitch(pin)), angle: 270);
            draft.At(x, 6).Rug(2, 10);
            draft.At(x * 0.8f, 14).Put((pancakes * 3).Under(pins[1]));
        }

        return draft;
    }

    /// <summary>One great spiral, from crumbs at its heart to trains at its end.</summary>
    private static Draft Spiral()
    {
        Kind[] stretches = [Named("marble"), Named("brick"), Named("block"), Named("car"), Named("drum"), Named("train")];
        var draft = Begin(new Cells().Add(0, 0, 18, 18, 4), largestHole: 4.85f, stretches[1], stretches[3], stretches[5]);
        // Each kind gets a sixth of the spiral, in list order, and stops at 97% of it so that its
        // last pile keeps clear of the next kind's first. Kinds that don't stack stand singly in
        // spite of the 4.
        foreach (var (i, kind) in stretches.Index())
            draft.At(0, 0).Curve(kind * 4, t => Winding((i + (t * 0.97f)) / stretches.Length));
        draft.At(0, 0).Rug(6, 6, 1);
        return draft;

        // Four turns, with radii of 1, 1.91, 3.25, 5.01 and 7.2 at the start and after each turn.
        // The squared term widens the space between turns to suit the larger items further out,
        // and 7.2 stays within the floor's half width of 9.
        static Vector2 Winding(float t) => Pen.Towards(360 * 4 * t) * (1 + (2.8f * t) + (3.4f * t * t));
    }

    /// <summary>Choose an order: three ways, one of them past a bomb.</summary>
    private static Draft Crossroads()
    {
        var (berry, mushroom, melon, barrel) = (Named("blueberry"), Named("mushroom"), Named("watermelon"), Named("barrel"));
        var floor = new Cells().Add(0, 0, 22, 4).Add(0, 0, 6, 6).Add(-8, 0, 6, 6, 1).Add(8, 0, 6, 6, 1)
            .Add(0, 4, 4, 4).Add(0, 10, 10, 10, 1);
        var draft = Begin(floor, largestHole: 3.8f, berry, mushroom, melon, barrel);
        Furnish(draft.At(0, 0), 2.3f, new(berry, mushroom, Named("heart"), melon)).Sunburst();
        Furnish(draft.At(-8, 0), 2.3f, new(berry, mushroom, Named("heart"), melon)).Blossom();
        draft.At(8, 0).Put(barrel * 2);
        draft.At(8, 0).Ring(melon, 1.6f);
        Arena(draft.At(0, 10), berry, mushroom);
        // The pens stand one unit from (0, 0), so their centres serve as directions: the first
        // trail runs from x = 2.7 to 5.7, out of the middle room and into the next. Take(3) leaves
        // out 270 degrees, where there is no arm.
        foreach (var end in draft.At(0, 0).Around(4, 1, 0).Take(3))
            Trails.Lay(draft, berry, end.Centre * 2.7f, end.Centre * 5.7f, Trails.All[0]);
        return draft;
    }

    /// <summary>Everything so far, and a birthday cake at the end.</summary>
    private static Draft GrandTour()
    {
        var (chocolate, cookie, donut) = (Named("chocolate"), Named("cookie"), Named("donut"));
        var (pudding, cake, lollipop) = (Named("pudding"), Named("birthday_cake"), Named("lollipop"));
        // The wide hall lies across the way at z from 4 to 12, and the narrow strip from 0 to 20
        // ties the first room, the hall and the last room together.
        var floor = new Cells().Add(0, 0, 8, 8, 1).Add(0, 8, 24, 8, 1).Add(0, 10, 6, 20).Add(0, 18, 10, 10, 2);
        var draft = Begin(floor, largestHole: 4.85f, chocolate, donut, lollipop, pudding, cake);
        Furnish(draft.At(0, 0), 3, new(cookie, Named("macaron"), chocolate, cake), lavish: 2).Spiral();
        Furnish(draft.At(0, 8), 3, new(cookie, lollipop, donut, pudding), lavish: 2).Tiers();
        // The side displays stand 7.5 from the middle one. At a half size of 3 each, that leaves
        // 1.5 between them.
        Furnish(draft.At(-7.5f, 8), 3, new(cookie, lollipop, chocolate, pudding), lavish: 2).Pyramid();
        Furnish(draft.At(7.5f, 8), 3, new(cookie, lollipop, donut, pudding), lavish: 3).Chequers();
        draft.At(0, 18).Put(cake);
        draft.At(0, 18).Ring(pudding, 2.3f);
        draft.At(0, 18).Ring(donut * 3, 3.3f);
        draft.At(0, 18).Ring(cookie * 2, 3.8f);
        draft.At(0, 18).Rug(6, 6, 1);
        return draft;
    }

    /// <summary>
    /// Every lesson's floor has to include (0, 0), since the hole starts there. The hole size given
    /// is a ceiling that the review enforces and that the bomb survey uses as the grown hole.
    /// </summary>
    private static Draft Begin(Cells floor, float largestHole, params Kind[] targets)
    {
        var draft = new Draft(floor, Vector2.Zero, largestHole);
        draft.Targets.UnionWith(targets);
        return draft;
    }

    /// <summary>
    /// Only sets a motif up; the method called on the result draws it. A new generator with a fixed
    /// seed for each call gives the same picture in every build, whatever else a level draws.
    /// </summary>
    private static Motifs Furnish(Pen pen, float half, Cast cast, int lavish = 1) =>
        new(pen, half, half - 0.2f, cast, lavish, new Random(0));

    private static void Flower(Pen pen, Pile heart, Pile petal)
    {
        pen.Put(heart);
        // The radius leaves two gaps between heart and petals: widths of 0.4 and 0.2 give (0.45 +
        // 0.25) / 2 + 0.05 = 0.4, which is 0.1 more than their radii together.
        pen.Ring(petal, (Pen.Pitch(heart.Kind) + Pen.Pitch(petal.Kind)) / 2 + Pen.Gap);
    }

    /// <summary>A third of a ring, on the near side, like a smile.</summary>
    private static void Arc(Pen pen, Pile pile, float radius) => pen.Curve(pile, t => Pen.Towards(210 + (120 * t)) * radius);

    private static void Arena(Pen pen, Kind fence, Kind border)
    {
        Furnish(pen, 3.9f, new Cast(Small: border, Main: fence, fence, fence)).Arena(roomSize: 10);
        pen.Rug(4, 4);
        // Pens share their draft, so this counts for the whole level. The bomb gets no place here;
        // the game drops it wherever it fits.
        pen.Draft.Bombs++;
    }
}
