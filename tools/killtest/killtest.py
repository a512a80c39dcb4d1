#!/usr/bin/env python3
"""Kill test: the real game plays itself in a virtual display and is killed at random moments.

Each cycle starts the game on the same data folder with PUTAWAY_AUTOPLAY=1 (every level is solved as it
loads), waits a random time, and ends it with kill -9 or SIGTERM. Whatever the game said it saved ("Preferences
saved" on its debug log) must still be there at the next start, every win ("Win with:") must be saved within a
second, and the preferences file must always read cleanly: no damaged copy set aside, no lost win.

    python3 tools/killtest/killtest.py --cycles 500 [--app src/App/bin/Release/net10.0/PutAway] [--seed 1]
"""
import argparse
import glob
import json
import os
import random
import shutil
import signal
import subprocess
import sys
import tempfile
import threading
import time

REPO = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))


def progress(data_dir):
    """(stars, menu open) from the preferences file; raises on anything not readable cleanly."""
    path = os.path.join(data_dir, "prefs.json")
    if not os.path.exists(path):
        return (0, False)
    with open(path, "rb") as f:
        store = json.loads(f.read().decode("utf-8"))
    entry = store["entries"].get("DataStorageObject")
    if entry is None:
        return (0, False)
    record = json.loads(entry["v"])
    stars = sum(len(options) for options in record["LevelsData"].values())
    return (stars, bool(record["PrefsData"].get("IsLevelMenuAvailable", False)))


def find_app():
    for config in ("Release", "Debug"):
        path = os.path.join(REPO, "src", "App", "bin", config, "net10.0", "PutAway.dll")
        if os.path.exists(path):
            return path
    sys.exit("killtest: build the game first (dotnet build src/App -c Release)")


def start_display():
    read, write = os.pipe()
    xvfb = subprocess.Popen(["Xvfb", "-displayfd", str(write), "-screen", "0", "1280x1024x24", "-nolisten", "tcp"],
                            pass_fds=(write,), stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    os.close(write)
    number = b""
    while not number.endswith(b"\n"):
        chunk = os.read(read, 16)
        if not chunk:
            sys.exit("killtest: Xvfb did not start")
        number += chunk
    os.close(read)
    return xvfb, ":" + number.decode().strip()


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--cycles", type=int, default=500)
    parser.add_argument("--app", default=None, help="PutAway.dll or the published PutAway executable")
    parser.add_argument("--seed", type=int, default=None)
    parser.add_argument("--max-run", type=float, default=8.0, help="longest a run lasts before it is killed, in seconds")
    args = parser.parse_args()
    app = args.app or find_app()
    command = ["dotnet", app] if app.endswith(".dll") else [app]
    seed = args.seed if args.seed is not None else random.randrange(1 << 30)
    rng = random.Random(seed)
    data_dir = tempfile.mkdtemp(prefix="putaway-killtest-")
    xvfb, display = start_display()
    env = dict(os.environ, DISPLAY=display, ALSOFT_DRIVERS="null", PUTAWAY_LOG="debug", PUTAWAY_AUTOPLAY="1")
    acknowledged = (0, False)
    failures = []
    counts = {"kill -9": 0, "SIGTERM": 0}
    started = time.time()
    try:
        for cycle in range(1, args.cycles + 1):
            try:
                before = progress(data_dir)
            except Exception as e:  # noqa: BLE001 - any unreadable state is the failure we look for
                failures.append(f"cycle {cycle}: preferences unreadable at start: {e}")
                break
            if before[0] < acknowledged[0] or (acknowledged[1] and not before[1]):
                failures.append(f"cycle {cycle}: lost progress: {before} on disk, {acknowledged} acknowledged")
            acknowledged = max(acknowledged, before)
            damaged = glob.glob(os.path.join(data_dir, "prefs.json.damaged-*"))
            if damaged:
                failures.append(f"cycle {cycle}: a damaged preferences file was set aside: {damaged}")
                break

            game = subprocess.Popen(command + ["--data-dir", data_dir], env=env, stdout=subprocess.PIPE,
                                    stderr=subprocess.STDOUT, text=True, cwd=REPO)
            lines = []
            acks = []
            wins, saves = [], []

            def read():
                for line in game.stdout:
                    lines.append(line.rstrip("\n"))
                    if "] Win with: " in line:
                        wins.append(time.monotonic())
                    if line.rstrip().endswith("Preferences saved"):
                        saves.append(time.monotonic())
                        try:
                            acks.append(progress(data_dir))
                        except Exception as e:  # noqa: BLE001
                            failures.append(f"cycle {cycle}: file unreadable right after a save: {e}")

            reader = threading.Thread(target=read, daemon=True)
            reader.start()
            time.sleep(rng.uniform(0.2, args.max_run))
            killed_at = time.monotonic()
            how = "SIGTERM" if rng.random() < 0.3 else "kill -9"
            counts[how] += 1
            game.send_signal(signal.SIGTERM if how == "SIGTERM" else signal.SIGKILL)
            try:
                code = game.wait(timeout=15)
            except subprocess.TimeoutExpired:
                game.kill()
                code = game.wait()
                failures.append(f"cycle {cycle}: SIGTERM did not end the game within 15 s")
            reader.join(timeout=5)
            if how == "SIGTERM":
                if code != 0:
                    failures.append(f"cycle {cycle}: SIGTERM ended the game with status {code}")
                try:
                    acks.append(progress(data_dir))
                except Exception as e:  # noqa: BLE001
                    failures.append(f"cycle {cycle}: file unreadable after SIGTERM: {e}")
            for ack in acks:
                acknowledged = max(acknowledged, ack)
            # A win the player saw a second before the end must have been written by then.
            for won in wins:
                if killed_at - won > 1.0 and not any(won <= saved <= killed_at for saved in saves):
                    failures.append(f"cycle {cycle}: a win {killed_at - won:.1f} s before the end was never saved")
            problems = [l for l in lines if "[Exception]" in l or "[Error]" in l or "could not be read whole" in l]
            if problems:
                failures.append(f"cycle {cycle}: " + " | ".join(problems[:3]))
            if failures:
                break
        try:
            final = progress(data_dir)
            if final[0] < acknowledged[0]:
                failures.append(f"end: lost progress: {final} on disk, {acknowledged} acknowledged")
        except Exception as e:  # noqa: BLE001
            failures.append(f"end: preferences unreadable: {e}")
    finally:
        xvfb.terminate()
        xvfb.wait()
    elapsed = time.time() - started
    print(f"killtest: {cycle} cycles in {elapsed:.0f} s (seed {seed}): {counts['kill -9']} kill -9, {counts['SIGTERM']} SIGTERM, "
          f"{acknowledged[0]} wins kept" + (f", data kept in {data_dir}" if failures else ""))
    for f in failures:
        print("killtest: FAILED " + f)
    if not failures:
        shutil.rmtree(data_dir, ignore_errors=True)
    return 1 if failures else 0


if __name__ == "__main__":
    sys.exit(main())
