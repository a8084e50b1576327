using System.Numerics;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Sound;
namespace DoorGuard.Level;

/// <summary>The fail screen: a consolation reward once someone was judged, the frozen game, and the wrongly judged person shown up close.</summary>
public sealed class FailScreen : LevelEndScreen, IFailScreen
{
    public const int ShownLayer = 250;
    public static readonly Vector3 ShownOffset = new(0f, 0f, 5f);

    /// <summary>Shows the copy of the wrongly judged person; inactive until the screen is shown.</summary>
    public Camera? SelectCamera;
    /// <summary>The captions of the ways to fail, all hidden until the screen says why.</summary>
    public GameObject? LetInCaption;
    public GameObject? StoppedCaption;
    public GameObject? PatienceCaption;
    /// <summary>Persons judged rightly in the level; the consolation is paid only for work done.</summary>
    public int Judged;

    public void SetJudged(int judged) => Judged = judged;

    public void ShowReason(FailCause cause)
    {
        LetInCaption?.SetActive(cause == FailCause.WantedLetIn);
        StoppedCaption?.SetActive(cause == FailCause.InnocentStopped);
        PatienceCaption?.SetActive(cause == FailCause.Patience);
    }

    public void ShowFailMenu(GameObject? tarChar, GameObject? SelChar)
    {
        // Waiting out the patience line again and again must not pay: nothing judged, no consolation.
        Engine.Stores.Together(() => PayTotals(Judged > 0 ? 100 : 0, Judged > 0 ? 10 : 0));
        SoundManager.PlaySting(SoundBank.Fail);
        Engine.Clock.TimeScale = 0f;
        var person = SelChar?.GetComponent<Person>();
        if (person is null)
        {
            // A full reaction line can end the level with nobody at the door.
            Log.Info("fail screen: nobody to show");
        }
        else ShowPerson(person);
        SelectCamera?.GameObject.SetActive(true);
        var buttons = new List<GameObject>();
        Engine.Objects.FindAllWithTag(LevelController.ButtonTag, buttons);
        foreach (var button in buttons) button.SetActive(false);
    }

    private void ShowPerson(Person person)
    {
        person.Controller?.Pause();
        person.SetLayer(ShownLayer);
        person.Enabled = false;
        var spawner = person.Controller?.Spawner;
        if (spawner is not null && SelectCamera is not null)
        {
            var copy = spawner.SpawnPerson(person);
            copy.SetColor();
            copy.Transform.SetParent(SelectCamera.Transform, keepWorldPosition: false);
            copy.Transform.LocalPosition = ShownOffset;
            copy.Transform.LocalRotation = 0f;
            copy.StandStill();
        }
    }

    public void ToMenu()
    {
        if (GameObject.FindWithTag(LevelHandOver.Tag) is { } handOver) GameObject.Destroy(handOver);
        Engine.Scenes.LoadScene(SceneIndex.Loading);
    }
}
