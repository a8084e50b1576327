/*
 * Checks how persons are drawn from templates, stacked in the queue and before the scanner, and
 * reused from the pool. The small tests fill LastThreePersons by hand and call DrawTemplate
 * directly. The long ones let a LevelBot without mistakes play a level while they record who
 * appears. A pooled object can return as another person, so these recordings tell persons apart by
 * InstanceId, not by object.
 */
using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Level;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Level;

public sealed class SpawnerTests
{
    private static Template PersonTemplate(string name) => new(name, () =>
    {
        var person = new GameObject(name);
        person.Add(new Person());
        return person;
    });

    [Fact]
    public void With_the_last_three_templates_taken_the_fourth_is_drawn()
    {
        // The draw is random, and without the rule template 3 would still come up now and then.
        // Fifty seeds make a lucky pass practically impossible.
        for (var seed = 1; seed <= 50; seed++)
        {
            _ = new TestRun(seed);
            var spawner = new GameObject("Spawner").Add(new PersonSpawner
            {
                Persons = [PersonTemplate("A"), PersonTemplate("B"), PersonTemplate("C"), PersonTemplate("D")],
            });
            spawner.LastThreePersons.AddRange([0, 1, 2]);
            Assert.Equal(3, spawner.DrawTemplate());
        }
    }

    [Fact]
    public void With_fewer_templates_than_the_rule_needs_a_recent_one_is_used()
    {
        _ = new TestRun();
        var spawner = new GameObject("Spawner").Add(new PersonSpawner { Persons = [PersonTemplate("A"), PersonTemplate("B")] });
        // Both templates are in the history, so none is left to prefer. The draw must still return
        // a valid index instead of failing or searching on.
        spawner.LastThreePersons.AddRange([0, 1, 0]);
        Assert.InRange(spawner.DrawTemplate(), 0, 1);
    }

    [Fact]
    public void A_level_never_repeats_one_of_the_last_three_templates_and_stacks_the_front_on_top()
    {
        var level = new LevelRun(level: 100, seed: 7);
        var spawned = new List<int>();
        // By instance number: a pooled person taken again is a new person with a new number.
        var seen = new HashSet<int>();
        var persons = new List<GameObject>();
        var bot = new LevelBot(level.Run.Engine, mistakes: 0f);
        bot.Attach();
        for (var frame = 0; frame < 60 * 40 && !level.Gc.LevelOver; frame++)
        {
            level.Host.Step(bot.Next());
            persons.Clear();
            level.Run.Engine.Objects.FindAllWithTag(Person.CharacterTag, persons);
            foreach (var person in persons)
            {
                var controller = person.GetComponent<Person>()!;
                // Only persons without a parent are recorded, as a copy on the display is a child
                // of it and no new arrival. Add returns false for a known number, so each person
                // is listed once, in order of appearance.
                if (person.Transform.Parent is null && seen.Add(person.InstanceId)) spawned.Add(controller.MyId);
            }
            var queue = level.Gc.Spawner!.Queue!.Characters;
            // Index 0 is the front of the queue, and layers must strictly fall toward the back;
            // equal layers would leave the drawing order open.
            for (var i = 1; i < queue.Count; i++)
                Assert.True(queue[i - 1].MiddleLayer > queue[i].MiddleLayer, "the person in front is drawn over the one behind");
        }
        // Without enough arrivals the comparison below would pass while proving little.
        Assert.True(spawned.Count >= 30, $"only {spawned.Count} persons spawned");
        // Each arrival is compared with up to three before it: entry 1 only with 0, entry 5 with
        // 4, 3 and 2.
        for (var i = 1; i < spawned.Count; i++)
            for (var back = 1; back <= 3 && i - back >= 0; back++)
                Assert.NotEqual(spawned[i - back], spawned[i]);
    }

    [Fact]
    public void The_person_being_judged_is_drawn_whole_over_the_scanner_accessory_included()
    {
        var level = new LevelRun();
        // Takes the higher order of the two scanner parts, so whatever is above it is above both.
        var scanner = new[] { "ScannerBack", "ScannerFrame" }
            .Max(name => GameObject.Find(name)!.GetComponent<SpriteRenderer>()!.SortingOrder);
        var judged = new HashSet<int>();
        var withAccessory = 0;
        var bot = new LevelBot(level.Run.Engine, mistakes: 0f);
        bot.Attach();
        for (var frame = 0; frame < 60 * 60 && !level.Gc.LevelOver; frame++)
        {
            level.Host.Step(bot.Next());
            // Each person is checked once, on the first frame seen under judgement; later frames
            // are skipped because Add returns false.
            if (level.Gc.CurCharacter is not { } person || !judged.Add(person.InstanceId)) continue;
            var shown = person.Renderers.Where(r => r.Enabled).ToList();
            if (shown.Any(r => r.GameObject.Tag == Person.AccessoryTag)) withAccessory++;
            Assert.All(shown, r => Assert.True(r.SortingOrder > scanner, $"{r.GameObject.Name} at {r.SortingOrder} is under the scanner at {scanner}"));
        }
        Assert.True(judged.Count >= 10, $"only {judged.Count} persons judged");
        // Makes sure the accessory case really occurred, since the loop passes just as well when
        // nobody carries one.
        Assert.True(withAccessory > 0, "no judged person carried an accessory");
    }

    [Fact]
    public void A_pooled_person_taken_again_starts_as_a_fresh_one_of_its_template()
    {
        var level = new LevelRun();
        var spawner = level.Gc.Spawner!;
        var first = Plain(spawner.SpawnRndPerson(0));
        // ToList copies the values now. The same renderers serve both lives, so a lazy query would
        // read their later state and compare it with itself.
        var built = first.Renderers.Select(r => (r.SortingOrder, r.Enabled)).ToList();
        level.Host.Step();
        var dressed = first.Renderers.Select(r => r.Color).ToList();
        // A whole life: walked, restacked, shown on the display without its accessory, faded out.
        first.Walk();
        first.SetLayer(250);
        first.Transform.SetParent(level.Gc.Display!.Transform, keepWorldPosition: false);
        first.Animator!.Enabled = false;
        first.Accessory = false;
        first.SetColor();
        first.DestroyThis();
        // The object counts as destroyed once it has faded out, and only then can the pool give it
        // out again.
        Assert.True(level.Host.RunUntil(() => first.GameObject.IsDestroyed, 120), "the person never faded out");

        var again = Plain(spawner.SpawnRndPerson(0));
        level.Host.Step();

        // The same object must come back. With a newly built one, the checks below would say
        // nothing about resetting a used person.
        Assert.Same(first, again);
        Assert.Null(again.Transform.Parent);
        Assert.False(again.IsLeaving);
        Assert.True(again.Enabled && again.Animator!.Enabled);
        Assert.Equal(Person.IdleState, again.Animator.CurrentState);
        Assert.Equal(built, again.Renderers.Select(r => (r.SortingOrder, r.Enabled)));
        Assert.Equal(dressed, again.Renderers.Select(r => r.Color));
    }

    /// <summary>The first colour of every palette and the template's own accessory, so two lives can be compared.</summary>
    private static Person Plain(Person person)
    {
        person.HeadColorId = person.BodyColorId = person.LegColorId = 0;
        person.HeadColorId2 = person.BodyColorId2 = person.LegColorId2 = 0;
        person.Accessory = true;
        return person;
    }
}
