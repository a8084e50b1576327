/*
 * Describes the figures as data and turns each description into a pooled template. The public
 * Create walks Looks; the private one makes the sprites that depend on a look's sizes and wraps
 * Build in a delegate, so objects come into being only when the template runs it. Build nests the
 * parts as shadow and hips under the root, legs and torso under the hips, arms and head under the
 * torso, then adds the Person, the Animator and the PersonRig clips. Tags set here choose the
 * palette in Person.SetColor, and sorting orders set here decide what covers what.
 */
using System.Numerics;
using DoorGuard.Engine;
using DoorGuard.Ui;
namespace DoorGuard.Level;

/// <summary>The persons of the level scenes: six silhouettes, each with its own palettes.</summary>
public static class PersonTemplates
{
    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Sizes and palettes left out fall back to the defaults of PersonLook. A palette needs at
    /// least one colour, since Person.SetColor indexes it even for id 0. The Punk leaves
    /// SetableAccessory unset, so PersonSpawner never draws its sunglasses away, while the others
    /// may appear without their accessory.
    /// </summary>
    public static readonly IReadOnlyList<PersonLook> Looks =
    [
        new()
        {
            Name = "Clerk", Torso = PersonSprites.SuitTorso, TorsoDetail = PersonSprites.Tie, Hair = PersonSprites.ShortHair,
            Accessory = PersonSprites.Briefcase, Mount = AccessoryMount.Hand, SetableAccessory = true,
            Clothes = [C("#3D5A80"), C("#5E6472"), C("#2B2D42")], Details = [C("#E63946"), C("#F4A261"), C("#2A9D8F")],
        },
        new()
        {
            Name = "Granny", LegLength = 0.7f, TorsoHeight = 0.9f, HeadRadius = 0.29f, ArmLength = 0.62f,
            Torso = PersonSprites.DressTorso, TorsoDetail = PersonSprites.Apron, Hair = PersonSprites.Bun,
            Accessory = PersonSprites.Handbag, Mount = AccessoryMount.Hand, SetableAccessory = true,
            Clothes = [C("#9B5DE5"), C("#F15BB5"), C("#00A6A6")], Details = [C("#FEE440"), C("#F8F4EC")],
            Hairs = [C("#A7AEB6"), C("#E8E8E8"), C("#7A4A28")],
        },
        new()
        {
            Name = "Tourist", LegLength = 0.8f, LegWidth = 0.22f, TorsoHeight = 0.92f, HeadRadius = 0.31f,
            Torso = PersonSprites.RoundTorso, TorsoDetail = PersonSprites.Stripe, Hair = PersonSprites.Curly,
            Accessory = PersonSprites.Cap, Mount = AccessoryMount.Head, SetableAccessory = true,
            Clothes = [C("#F9C74F"), C("#90BE6D"), C("#43AA8B"), C("#F8961E")], Details = [C("#F8F4EC"), C("#277DA1")],
            Legs = [C("#9C7F55"), C("#577590"), C("#F3722C")],
        },
        new()
        {
            Name = "Athlete", LegLength = 1.08f, LegWidth = 0.18f, TorsoHeight = 1.04f, HeadRadius = 0.27f, ArmLength = 0.8f,
            Torso = PersonSprites.SlimTorso, TorsoDetail = PersonSprites.SideStripe, Hair = PersonSprites.Buzz,
            Accessory = PersonSprites.Headband, Mount = AccessoryMount.Head, SetableAccessory = true,
            Clothes = [C("#EF233C"), C("#3A86FF"), C("#06D6A0")], Details = [C("#F8F4EC"), C("#FFBE0B")],
            Legs = [C("#1B1B1E"), C("#3A86FF"), C("#8D99AE")],
        },
        new()
        {
            Name = "Punk", LegLength = 0.94f, LegWidth = 0.17f, TorsoHeight = 0.96f, HeadRadius = 0.29f,
            Torso = PersonSprites.JacketTorso, TorsoDetail = PersonSprites.Zip, Hair = PersonSprites.Mohawk,
            Accessory = PersonSprites.Sunglasses, Mount = AccessoryMount.Head,
            Clothes = [C("#2B2B2B"), C("#6A040F"), C("#495057")], Details = [C("#ADB5BD"), C("#FFD60A")],
            Hairs = [C("#FF006E"), C("#8338EC"), C("#38B000"), C("#FB5607")],
        },
        new()
        {
            Name = "Kid", LegLength = 0.56f, LegWidth = 0.18f, TorsoHeight = 0.7f, HeadRadius = 0.33f, ArmLength = 0.5f,
            Torso = PersonSprites.KidTorso, TorsoDetail = PersonSprites.Pocket, Hair = PersonSprites.LongHair,
            Accessory = PersonSprites.Backpack, Mount = AccessoryMount.Torso, SetableAccessory = true,
            Clothes = [C("#FF595E"), C("#8AC926"), C("#1982C4"), C("#6A4C93")], Details = [C("#FFCA3A"), C("#F8F4EC")],
            Legs = [C("#1982C4"), C("#34466B"), C("#FF924C")],
        },
    ];

    /// <summary>One template per look, in the order of <see cref="Looks"/>.</summary>
    public static Template[] Create()
    {
        // Keeps list order, so a template's index is also the index of its look.
        var templates = new Template[Looks.Count];
        for (var i = 0; i < templates.Length; i++) templates[i] = Create(Looks[i]);
        return templates;
    }

    /// <summary>
    /// Arms and hands take their thickness from the leg: a leg 0.2 wide gives an arm of 0.16 and a
    /// hand 0.22 across, a little wider than the arm it ends.
    /// </summary>
    private static Template Create(PersonLook look)
    {
        // Sprites are shared by every person of the template.
        var parts = new Parts(
            PersonSprites.Head(look.HeadRadius),
            PersonSprites.Limb(look.LegLength, look.LegWidth),
            PersonSprites.Limb(look.ArmLength, look.LegWidth * 0.8f),
            PersonSprites.Hand(look.LegWidth * 0.55f),
            PersonSprites.Shoe(look.LegWidth),
            new Sprite("shadow", [Shape.Ellipse(Vector2.Zero, new Vector2(0.9f, 0.16f), Palette.Shadow)]));
        // A person taken again from the pool is not built anew; Person.OnReuse has to undo
        // whatever its last life changed.
        return new Template("Person_" + look.Name, () => Build(look, parts), pooled: true);
    }

    private sealed record Parts(Sprite Head, Sprite Leg, Sprite Arm, Sprite Hand, Sprite Shoe, Sprite Shadow);

    /// <summary>
    /// Sorting orders run from 0 for the shadow to 14 for an item in the hand. That span must stay
    /// below PersonSpawner.QueueLayerStep, 20, or the parts of neighbours in the queue would
    /// interleave.
    /// </summary>
    private static GameObject Build(PersonLook look, Parts parts)
    {
        var root = new GameObject("Person_" + look.Name) { Tag = Person.CharacterTag };
        // Hangs from the root rather than the hips, so it stays on the ground while the body bobs.
        // Being untagged, it is passed over by SetColor.
        Part(root.Transform, "Shadow", parts.Shadow, GameObject.Untagged, 0, Vector3.Zero);

        // A joint without a picture, one leg length above the ground, which puts the shoes at y 0.
        var hips = new GameObject("Hips", root.Transform).Transform;
        hips.LocalPosition = new Vector3(0f, look.LegLength, 0f);
        // Orders 1 and 2 for the back leg, 3 and 4 for the back arm, 5 and 6 for the front leg:
        // the torso at 7 covers them all.
        var backLeg = Leg(hips, "BackLeg", look, parts, -0.07f, 1);
        var frontLeg = Leg(hips, "FrontLeg", look, parts, 0.07f, 5);

        var torso = Part(hips, "Torso", look.Torso, Person.BodyTag, 7, Vector3.Zero);
        Part(torso, "Detail", look.TorsoDetail, Person.Body2Tag, 8, Vector3.Zero);
        // With a TorsoHeight of 0.95 the arms hang from 0.81; the front one sits 0.06 further
        // forward.
        var shoulder = new Vector3(-0.02f, look.TorsoHeight - 0.14f, 0f);
        var backArm = Arm(torso, "BackArm", look, parts, shoulder, 3);
        var frontArm = Arm(torso, "FrontArm", look, parts, shoulder + new Vector3(0.06f, 0f, 0f), 12);

        // The centre lies only 0.8 of a radius above the torso, so the head sinks in a little and
        // needs no neck: 0.95 + 0.24 = 1.19, with the chin at 0.89.
        var head = Part(torso, "Head", parts.Head, Person.HeadTag, 9,
            new Vector3(0.05f, look.TorsoHeight + look.HeadRadius * 0.8f, 0f));
        // Hair is drawn for a radius of 0.3, while the head sprite is made at its true size. The
        // Kid's 0.33 gives a scale of 1.1.
        var hairScale = new Vector3(look.HeadRadius / 0.3f);
        Part(head, "Hair", look.Hair, Person.Head2Tag, 10, Vector3.Zero).LocalScale = hairScale;

        if (look.Accessory is { } accessory)
        {
            // A head item goes over the hair, a torso item behind the torso, a held one over the
            // front hand. The lookup depends on the name "Hand" given in Arm.
            var (mount, order) = look.Mount switch
            {
                AccessoryMount.Head => (head, 11),
                AccessoryMount.Torso => (torso, 6),
                _ => (frontArm.Find("Hand")!, 14),
            };
            // The tag lets SetColor hide the item when a person is drawn without it.
            var item = Part(mount, "Accessory", accessory, Person.AccessoryTag, order, Vector3.Zero);
            if (look.Mount == AccessoryMount.Head) item.LocalScale = hairScale;
        }

        // Accessory starts true only if there is one to show; Person.Awake remembers this value
        // and OnReuse restores it.
        root.Add(new Person
        {
            HeadColors = look.Skins, BodyColors = look.Clothes, LegColors = look.Legs,
            HeadColors2 = look.Hairs, BodyColors2 = look.Details, LegColors2 = look.Shoes,
            SetableAccessory = look.SetableAccessory,
            Accessory = look.Accessory is not null,
        });
        var animator = root.Add(new Animator());
        // The rig needs no field: the clips hold its Idle and Walk methods, which keep it alive as
        // long as the animator has them.
        new PersonRig
        {
            Hips = hips, FrontLeg = frontLeg, BackLeg = backLeg, FrontArm = frontArm, BackArm = backArm, Torso = torso,
            HipHeight = look.LegLength,
        }.Attach(animator);
        return root;
    }

    /// <summary>
    /// The shoe is a child of the leg, so it swings with it, and one order higher, so it covers the
    /// foot.
    /// </summary>
    private static Transform Leg(Transform hips, string name, PersonLook look, Parts parts, float x, int order)
    {
        var leg = Part(hips, name, parts.Leg, Person.LegsTag, order, new Vector3(x, 0f, 0f));
        Part(leg, "Shoe", parts.Shoe, Person.Legs2Tag, order + 1, new Vector3(0f, -look.LegLength, 0f));
        return leg;
    }

    /// <summary>
    /// Sleeves carry the body tag and take the clothes colour; the hand carries the head tag and so
    /// matches the skin of the face.
    /// </summary>
    private static Transform Arm(Transform torso, string name, PersonLook look, Parts parts, Vector3 shoulder, int order)
    {
        var arm = Part(torso, name, parts.Arm, Person.BodyTag, order, shoulder);
        Part(arm, "Hand", parts.Hand, Person.HeadTag, order + 1, new Vector3(0f, -look.ArmLength, 0f));
        return arm;
    }

    /// <summary>
    /// The position is relative to the parent, and the returned transform can be the parent of
    /// further parts.
    /// </summary>
    private static Transform Part(Transform parent, string name, Sprite sprite, string tag, int order, Vector3 at)
    {
        var part = new GameObject(name, parent) { Tag = tag };
        part.Transform.LocalPosition = at;
        part.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
        return part.Transform;
    }
}
