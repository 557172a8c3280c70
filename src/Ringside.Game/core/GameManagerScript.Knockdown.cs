using Ringside.Platform;

namespace Ringside.Game;

// Knock-downs and the referee's count.
public partial class GameManagerScript
{
    public void refreecutscene() { }
    public void CountDown() { }
    public void countdown2() { }
    public void countdownAudio() { }
    public void resetCountDown() => timercount = 0;
    public void cancelcountdown() { }
    public void eyesclosescene() { }
    public void refreesecondcutscene() { }
    public void regainEnergy() { }
    public void beepsoundon() { }
    public void beepaudio() { }
    public void timerstop() { if (RoundClock is { } clock) clock.Timeup = true; }
    public void timerrestart() { if (RoundClock is { } clock) clock.Timeup = false; }
    public void EnemyGetupEnergy() { }
    public void EnemyNotGetupEnergy() { }
}
