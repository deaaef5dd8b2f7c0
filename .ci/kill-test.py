#!/usr/bin/env python3
"""Kills the real game at random moments while it saves, and checks the store every time.

The game presses the demo button over and over, so its preference store is written many times a
second. After each kill the file must read back whole, holding the count from before or after the
last save (never less than the count seen last time), nothing may have been moved aside as damaged,
and the next start must take the folder over at once. Prints the figures and exits 1 on any loss.
"""
import json
import os
import random
import signal
import subprocess
import sys
import tempfile
import time

KILLS = 20


def main():
    game = sys.argv[1]
    work = tempfile.mkdtemp(prefix="kill-test-")
    data = os.path.join(work, "data")
    script = os.path.join(work, "presses.json")
    # Long enough to outlast the latest kill (3 s) by far on a fast machine: headless frames of the demo
    # scene take tens of microseconds, and each press is saved a quarter of a second of game time later.
    with open(script, "w") as f:
        json.dump({"steps": [{"key": "Space"}, {"frames": 30}] * 20000}, f)

    rng = random.Random(20)
    previous = 0
    passes = crashes = hangs = losses = 0
    for attempt in range(KILLS):
        proc = subprocess.Popen(
            ["dotnet", game, "--headless", "--scene", "Demo", "--data-dir", data, "--script", script],
            stdout=subprocess.DEVNULL, stderr=subprocess.PIPE)
        time.sleep(rng.uniform(0.6, 3.0))
        if proc.poll() is not None:
            crashes += 1
            print(f"kill {attempt}: the game ended by itself with status {proc.returncode}: {proc.stderr.read().decode()[-400:]}")
            continue
        os.kill(proc.pid, signal.SIGKILL)
        try:
            proc.wait(timeout=20)
        except subprocess.TimeoutExpired:
            hangs += 1
            print(f"kill {attempt}: the game did not die")
            continue
        proc.stderr.close()

        problem = check_store(data, previous)
        if isinstance(problem, str):
            losses += 1
            print(f"kill {attempt}: {problem}")
        else:
            passes += 1
            previous = problem

    # One last start must take over the folder and see exactly what the last kill left.
    check = os.path.join(work, "check.json")
    with open(check, "w") as f:
        json.dump({"steps": [{"expect": {"prefs": {"DemoPresses": previous}}}]}, f)
    final = subprocess.run(["dotnet", game, "--headless", "--scene", "Demo", "--data-dir", data, "--script", check],
                           capture_output=True, text=True, timeout=120)
    if final.returncode != 0:
        losses += 1
        print(f"the start after the last kill failed ({final.returncode}): {final.stderr[-600:]}")

    print(f"Kill test: {KILLS} tries, {passes} passes, {crashes} crashes, {hangs} hangs, {losses} losses; "
          f"the store held {previous} presses at the end")
    sys.exit(0 if passes == KILLS and losses == 0 else 1)


def check_store(data, previous):
    """The press count in the store, or what is wrong with it."""
    names = os.listdir(data) if os.path.isdir(data) else []
    damaged = [n for n in names if ".damaged-" in n]
    if damaged:
        return f"a file was moved aside as damaged: {damaged}"
    path = os.path.join(data, "preferences.json")
    if not os.path.exists(path):
        return 0 if previous == 0 else "the preference file is gone"
    try:
        with open(path, "rb") as f:
            store = json.loads(f.read())
    except ValueError as e:
        return f"the preference file is not whole: {e}"
    count = store.get("Ints", {}).get("DemoPresses", 0)
    if count < previous:
        return f"the press count fell from {previous} to {count}"
    return count


if __name__ == "__main__":
    main()
