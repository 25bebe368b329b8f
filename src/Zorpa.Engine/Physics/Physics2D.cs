/*
 * Keeps the enabled colliders in the order they registered, answers point and overlap queries by
 * scanning the list, and turns overlaps into enter and exit messages. Step compares the pairs
 * touching now with those remembered in _contacts: a new pair is an enter, a missing one an exit.
 * Colliders register from their OnEnable and leave from OnDisable. The scratch lists are reused
 * between calls, so overlap queries and Step share state.
 */
using System.Numerics;

namespace Zorpa.Engine;

/// <summary>The world's enabled colliders: point and overlap queries and trigger contacts.</summary>
public sealed class Physics2D
{
    private readonly List<Collider2D> _colliders = [];
    private readonly HashSet<(Collider2D, Collider2D)> _contacts = [];
    private readonly HashSet<(Collider2D, Collider2D)> _current = [];
    private readonly List<(Collider2D, Collider2D)> _ended = [];
    private readonly List<Vector2> _a = [];
    private readonly List<Vector2> _b = [];
    private readonly List<ITriggerHandler2D> _handlers = [];
    private int _triggerCount;

    public IReadOnlyList<Collider2D> Colliders => _colliders;

    internal void Register(Collider2D c)
    {
        _colliders.Add(c);
        if (c.IsTrigger) _triggerCount++;
    }

    internal void Unregister(Collider2D c)
    {
        if (_colliders.Remove(c) && c.IsTrigger) _triggerCount--;
    }

    /// <summary>The collider under a world point with the highest pick order (the latest enabled on ties).</summary>
    public Collider2D? OverlapPoint(Vector2 world, int layerMask = -1)
    {
        Collider2D? best = null;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            // Layer n is tested as bit n, so layer 3 needs the mask bit of value 8; the default of
            // -1 has all bits set.
            if ((layerMask & (1 << c.GameObject.Layer)) == 0 || !c.OverlapPoint(world)) continue;
            if (best == null || c.PickOrder >= best.PickOrder) best = c;
        }
        return best;
    }

    /// <summary>Every collider under a world point.</summary>
    public void OverlapPointAll(Vector2 world, List<Collider2D> into)
    {
        foreach (var c in _colliders)
            if (c.OverlapPoint(world)) into.Add(c);
    }

    /// <summary>Every collider whose outline overlaps <paramref name="collider"/>.</summary>
    public void OverlapCollider(Collider2D collider, List<Collider2D> into)
    {
        foreach (var c in _colliders)
            if (c != collider && collider.Overlaps(c, _a, _b)) into.Add(c);
    }

    /// <summary>Finds trigger contacts and tells both objects when one begins or ends.</summary>
    internal void Step()
    {
        // With no trigger registered there is still work while old contacts remain, because their
        // exits have yet to be sent.
        if (_triggerCount == 0 && _contacts.Count == 0) return;
        _current.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            for (var j = i + 1; j < _colliders.Count; j++)
            {
                var a = _colliders[i];
                var b = _colliders[j];
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (a.GameObject == b.GameObject || !a.Overlaps(b, _a, _b)) continue;
                var key = Order(a, b);
                _current.Add(key);
                // Add returns true only for a pair not yet remembered, so a lasting contact sends
                // one enter.
                if (_contacts.Add(key)) Notify(key, enter: true);
            }
        }
        // Ended pairs are copied out first, so _contacts is not being enumerated while pairs leave
        // it and handlers run.
        _ended.Clear();
        foreach (var key in _contacts)
            if (!_current.Contains(key)) _ended.Add(key);
        foreach (var key in _ended)
        {
            _contacts.Remove(key);
            Notify(key, enter: false);
        }
    }

    private void Notify((Collider2D A, Collider2D B) pair, bool enter)
    {
        Tell(pair.A, pair.B, enter);
        Tell(pair.B, pair.A, enter);
    }

    private void Tell(Collider2D self, Collider2D other, bool enter)
    {
        // A destroyed collider hears nothing, but the other side of the pair is still told.
        if (self.IsDestroyed) return;
        _handlers.Clear();
        foreach (var comp in self.GameObject.Components)
            if (comp is ITriggerHandler2D h && comp.IsActiveAndEnabled) _handlers.Add(h);
        foreach (var h in _handlers)
        {
            if (enter) h.OnTriggerEnter2D(other);
            else h.OnTriggerExit2D(other);
        }
    }

    /// <summary>
    /// Puts a pair met as (a, b) or (b, a) under one key when the hash codes differ, since
    /// re-enabling a collider moves it to the end of the list.
    /// </summary>
    private static (Collider2D, Collider2D) Order(Collider2D a, Collider2D b) =>
        a.GetHashCode() <= b.GetHashCode() ? (a, b) : (b, a);
}
