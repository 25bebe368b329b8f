namespace Zorpa.Engine;

/// <summary>Told when another collider starts and stops touching a trigger collider of this object.</summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other);
    void OnTriggerExit2D(Collider2D other);
}
