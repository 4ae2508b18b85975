using Wordspan.Engine;
using Wordspan.Game;

namespace Wordspan.UI;

/// <summary>
/// Tutorial prompts that follow the player: placing letters steps one list of prompts on, submitting words
/// steps another, pressing the chosen power-up button dismisses its prompt, the first tap dismisses the
/// touch prompt, and one prompt may come up a fixed time after the start. A prompt in both lists is left
/// by the letters for the next word to dismiss.
/// </summary>
public sealed class TutorialMannager : Behaviour
{
    public List<SceneObject> onLetterPlacedSequance = [];
    public List<SceneObject> onWordSubmitedSequance = [];
    public SceneObject? ontouch;
    public Button? powerUp;
    public SceneObject? onPowerUpUsed;
    public SceneObject? showWithDelay;
    public float delay = 2f;

    protected override void Start()
    {
        powerUp?.OnClick.AddListener(OnPowerUp);
        var game = GameManager.Instance;
        // Not on every board read: the tray's own fills and returns read the board too.
        game.PiecePlaced += OnLetterPlaced;
        game.OnWordSubmited += OnWordSubmited;
        if (showWithDelay is not null) Invoke(LateShow, delay);
    }

    void LateShow() => showWithDelay!.SetActive(true);

    protected override void Update()
    {
        if (World.Pointer.WentDown) ontouch?.SetActive(false);
    }

    void OnLetterPlaced()
    {
        if (onLetterPlacedSequance.Count == 0) return;
        var first = onLetterPlacedSequance[0];
        if (first.ActiveSelf && !onWordSubmitedSequance.Contains(first))
        {
            first.SetActive(false);
            onLetterPlacedSequance.RemoveAt(0);
            if (onLetterPlacedSequance.Count == 0) return;
        }
        onLetterPlacedSequance[0].SetActive(true);
    }

    void OnWordSubmited()
    {
        if (onWordSubmitedSequance.Count == 0 || !onWordSubmitedSequance[0].ActiveSelf) return;
        onWordSubmitedSequance[0].SetActive(false);
        onWordSubmitedSequance.RemoveAt(0);
        if (onWordSubmitedSequance.Count == 0) return;
        World.Log.Info("Show");
        onWordSubmitedSequance[0].SetActive(true);
    }

    public void OnPowerUp()
    {
        if (onPowerUpUsed is null) return;
        onPowerUpUsed.SetActive(false);
        onLetterPlacedSequance.Remove(onPowerUpUsed);
    }
}
