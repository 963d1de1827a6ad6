#!/usr/bin/env python3
"""Sums up a frame trace written by the desktop program's --frame-trace FILE.

    tools/bench/frame-trace.py FILE [FRAMES] [WORST]

Takes the last FRAMES frames (default 1000), prints the median, p95, p99 and worst of the gaps
between swaps and of each part of a frame (update, the game's drawing, the wait for the
renderer, the hold to the beat, the swap), then the WORST longest gaps (default 10) with their
parts, to see where a long gap came from.
"""
import sys


def percentile(values, p):
    ordered = sorted(values)
    return ordered[min(len(ordered) - 1, int(len(ordered) * p / 100))]


def frames_of(path):
    frames, current = [], None
    for line in open(path, encoding="ascii"):
        kind, ms = line.split()
        t = float(ms)
        if kind == "u" and (current is None or "P" in current):
            current = {"u": t, "updates": 0}
            frames.append(current)
        if current is None:
            continue
        if kind == "u":
            current["updates"] += 1
        else:
            current[kind] = t
    # a frame without a hold or a finish (the display paces the swaps) holds for nothing
    whole = []
    for f in frames:
        if all(k in f for k in "uUdDP"):
            f.setdefault("f", f["D"])
            f.setdefault("h", f["f"])
            whole.append(f)
    return whole


def main():
    if len(sys.argv) < 2:
        print(__doc__.strip())
        return 2
    count = int(sys.argv[2]) if len(sys.argv) > 2 else 1000
    worst = int(sys.argv[3]) if len(sys.argv) > 3 else 10
    frames = frames_of(sys.argv[1])[-count:]
    if len(frames) < 2:
        print("fewer than two whole frames in the trace")
        return 1
    gaps = [b["P"] - a["P"] for a, b in zip(frames, frames[1:])]
    parts = {
        "gap between swaps": gaps,
        "update": [f["U"] - f["u"] for f in frames],
        "drawing": [f["D"] - f["d"] for f in frames],
        "renderer finishing": [f["f"] - f["D"] for f in frames],
        "hold to the beat": [f["h"] - f["f"] for f in frames],
        "swap": [f["P"] - f["h"] for f in frames],
        "step start to finished": [f["f"] - f["u"] for f in frames],
    }
    caught_up = sum(1 for f in frames if f["updates"] > 1)
    print(f"{len(frames)} frames, {caught_up} with more than one update")
    for name, values in parts.items():
        print(f"{name:>24}: median {percentile(values, 50):6.2f}  p95 {percentile(values, 95):6.2f}  "
              f"p99 {percentile(values, 99):6.2f}  worst {max(values):6.2f} ms")
    longest = sorted(range(len(gaps)), key=lambda i: -gaps[i])[:worst]
    for i in sorted(longest):
        a, b = frames[i], frames[i + 1]
        print(f"  gap {gaps[i]:6.2f} ms: began {b['u'] - a['P']:5.2f} after the swap before, {b['updates']} update(s) "
              f"{b['U'] - b['u']:5.2f}, drawing {b['D'] - b['d']:5.2f}, finishing {b['f'] - b['D']:5.2f}, "
              f"hold {b['h'] - b['f']:5.2f}, swap {b['P'] - b['h']:5.2f}")
    return 0


if __name__ == "__main__":
    sys.exit(main())
