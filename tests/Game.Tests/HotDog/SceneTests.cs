/*
 * Opens hot dog stand days and checks the built scene against what the kitchen's rules rely on:
 * object names, sprite order, level targets, decorations and helpers. Saved choices are written
 * through the beforeTheDay callback, and a couple of frames run before the scene is read. The
 * expected paths and numbers are written out here, so a change to the editor data has to be
 * repeated in these tests.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.HotDogRestaurant;

public class SceneTests : HotDogStand
{
    [Fact]
    public void The_names_the_rules_look_for_are_on_exactly_the_objects_they_mean()
    {
        OpenDay(level: 5);
        Game.Frames(2);
        var objects = Core.Objects.Objects.ToList();

        Assert.All(objects, o =>
        {
            // Comparing two booleans checks both directions: a customer whose name lacks the word
            // fails, and so does any other object whose name has it.
            Assert.Equal(o.GetComponent<Customer>() != null, o.Name.Contains("customer"));
            Assert.Equal(o.GetComponent<HotDog>() != null, o.Name.Contains("hotdog"));
            Assert.Equal(o == Kitchen.dustbin, o.Name.Contains("dustbin"));
            Assert.Equal(Kitchen.hotdogPlates.Exists(p => p.gameObject == o), o.Name.Contains("plate"));
            // The match is case sensitive, so a name with "Panel" in it passes, while one with
            // "panel" would fail on "pan".
            foreach (var word in new[] { "soupBowl", "ovenPlace", "burger", "pan", "pot", "pizza" })
                Assert.DoesNotContain(word, o.Name);
        });
        // The checks above would also hold in a scene with no customers or hot dogs at all; the
        // exact counts rule that out.
        Assert.Equal(6, objects.Count(o => o.GetComponent<Customer>() != null));
        Assert.Equal(6, objects.Count(o => o.GetComponent<HotDog>() != null));
    }

    [Fact]
    public void The_editor_data_holds_every_sprite_list_in_the_order_the_kitchen_reads_it_and_both_decoration_slots()
    {
        OpenDay(level: 5);
        Game.Frames(2);
        // Sequences are compared item by item, so two swapped sprites fail just as a missing one
        // does.
        Assert.Equal(new[] { "US/sausage-raw", "US/sausage-cooking", "US/sausage-done", "US/sausage-burnt" },
            Kitchen.hotDogTikkiVariations.Select(s => s.Path));
        Assert.Equal(new[] { "shared/order/hotdog", "shared/order/hotdog-yellow", "shared/order/hotdog-red" },
            Kitchen.hotDogOrderVariations.Select(s => s.Path));
        Assert.Equal(new[] { "US/bun-empty", "US/bun-raw-sausage", "US/bun-perfect" }, Kitchen.hotDogVariations.Select(s => s.Path));
        Assert.Equal(new[] { "US/sauce-red-on-bun", "US/sauce-yellow-on-bun" }, Kitchen.hotDogSauces.Select(s => s.Path));
        Assert.Equal(15, Kitchen.perfectHotDog);
        Assert.True(Kitchen.lessBakedHotdog < Kitchen.perfectHotDog);

        Assert.Equal(new[] { "US/base-flat-1", "US/base-flat-2", "US/base-flat-3", "US/base-flat-4" }, US_EditorData.TableCovers);
        Assert.Equal(new[] { "US/top-floor-1", "US/top-floor-2", "US/top-floor-3", "US/top-floor-4" }, US_EditorData.TableTops);
        // A path can be spelled as expected and still have no image behind it, so each one is also
        // looked up. The path is the failure message.
        Assert.All(US_EditorData.TableCovers.Concat(US_EditorData.TableTops), path => Assert.True(Resources.Sprite(path).Exists, path));

        var targets = LevelManager._instance.targetScore;
        // Entry 0 is skipped and entries 1 to 10 must equal the stand's own targets, so a level
        // number serves directly as the index: level 5 reads entry 5.
        Assert.Equal(41, targets.Count);
        Assert.Equal(US_EditorData.LevelTargets, targets.Skip(1).Take(10));
    }

    /// <summary>
    /// The tier follows the number of the table cover, and the table top is given a different
    /// number in each row. In the second row cover 1 with top 4 must give tier 1 and bonus 0, so a
    /// bonus taken from the top would be caught.
    /// </summary>
    [Theory]
    [InlineData("US/base-flat-3", "US/top-floor-2", 3, 10)]
    [InlineData("US/base-flat-1", "US/top-floor-4", 1, 0)]
    [InlineData("US/base-flat-4", "US/top-floor-1", 4, 15)]
    public void The_chosen_decorations_dress_the_stand_and_the_table_cover_sets_the_bonus_per_pile(
        string cover, string top, int tier, int bonus)
    {
        OpenDay(level: 5, beforeTheDay: g =>
        {
            g.SetString(StoreKeys.USTableCover, cover);
            g.SetString(StoreKeys.USTableTop, top);
        });
        Game.Frames(2);
        Assert.Equal(cover, Kitchen.tableCover.sprite.Path);
        Assert.Equal(top, Kitchen.tableTop.sprite.Path);
        Assert.Equal(tier, Day._tabelcover);
        Assert.Equal(bonus, Day.Bonus_coin);
    }

    [Fact]
    public void Helpers_show_only_when_owned_and_the_cupcake_tray_only_with_cupcakes_in_stock()
    {
        OpenDay(level: 5, beforeTheDay: g =>
        {
            g.SetInt(StoreKeys.Bell, 1);
            g.SetInt(StoreKeys.Radio, 1);
        });
        Game.Frames(2);
        Assert.True(Game.IsShown("bell") && Game.IsShown("radio"));
        // Asserting that the "or" is false requires both helpers to be hidden; neither was stored
        // as owned.
        Assert.False(Game.IsShown("whistle") || Game.IsShown("handcuff"));
        // The setup stores no cupcakes, so the tray has to stay away even though other helpers are
        // out.
        Assert.False(Game.IsShown("cupcakeTray"));
        Assert.False(Game.IsShown("thiefPanel"));
    }
}
