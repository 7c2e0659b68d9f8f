#!/usr/bin/env python3
"""What a player pays: runs the real program on named screens and an empty raylib window, in turn,
for several rounds, and prints the medians side by side with their ratios to the empty window.

Each run is a process of its own started here, so the operating system's accounting covers all of
it: the program prints when its screen was first usable and the process CPU time (user + system,
every thread) and wall time of the measured frames; wait4 gives the peak resident memory.
"""
import argparse
import os
import re
import statistics
import sys
import tempfile
import time

TARGETS = {"cpu": 2.0, "mem": 1.6, "start": 1.5, "exit": 1.3}  # at most this many times the empty window
SCENE_CPU_TARGETS = {"fight": 1.6, "drag": 1.8}
FIGHT_ROWS = {"fight", "drag", "enemies", "plays", "reward"}  # no frame of these may miss its 1/60 s
FRAME_MS = 1000 / 60
# The frame pacer's own wake-up jitter: a frame that kept its slot shows as 16.67 ms give or take this.
PACER_SLACK_MS = 0.5
SHORT_FRAMES = 12  # start, this many frames of the title, and exit
ALL_SCENES = "title,map,fight,drag,enemies,plays,reward"
RESULT = re.compile(r"bench-result scene=(\S+) ready_ns=(\d+) frames=(\d+) cpu_s=(\S+) wall_s=(\S+) engine_bytes=(\d+) worst_s=(\S+)")


def run_short(dll, scene, env, work):
    """Seconds from starting the process to its exit, for the title (or the empty window) shown SHORT_FRAMES frames."""
    args = ["dotnet", dll, "--frames", str(SHORT_FRAMES), "--seed", "7"]
    args += ["--bench-scene", "empty"] if scene == "empty" else ["--profile", os.path.join(work, f"short-{time.monotonic_ns()}.db")]
    started = time.monotonic_ns()
    pid = os.fork()
    if pid == 0:
        devnull = os.open(os.devnull, os.O_WRONLY)
        os.dup2(devnull, 1)
        os.dup2(devnull, 2)
        try:
            os.execvpe(args[0], args, env)
        finally:
            os._exit(127)
    _, status, _ = os.wait4(pid, 0)
    if os.waitstatus_to_exitcode(status) != 0:
        sys.exit(f"bench: the short {scene} run failed (exit {os.waitstatus_to_exitcode(status)})")
    return (time.monotonic_ns() - started) / 1e9


def run_once(dll, scene, frames, env, work, stats=False):
    args = ["dotnet", dll, "--bench-scene", scene, "--bench-frames", str(frames), "--seed", "7"] + (["--bench-stats"] if stats else [])
    if scene != "empty":
        args += ["--profile", os.path.join(work, f"{scene}-{time.monotonic_ns()}.db")]
    out_path = os.path.join(work, "out.txt")
    with open(out_path, "w") as out:
        started = time.monotonic_ns()
        pid = os.fork()
        if pid == 0:
            os.dup2(out.fileno(), 1)
            os.dup2(out.fileno(), 2)
            try:
                os.execvpe(args[0], args, env)
            finally:
                os._exit(127)
        _, status, usage = os.wait4(pid, 0)
    text = open(out_path).read()
    m = RESULT.search(text)
    if os.waitstatus_to_exitcode(status) != 0 or not m:
        sys.exit(f"bench: the {scene} run failed (exit {os.waitstatus_to_exitcode(status)})\n{text[-3000:]}")
    n = int(m.group(3))
    return {
        "cpu": float(m.group(4)) / n * 1000,
        "wall": float(m.group(5)) / n * 1000,
        "mem": usage.ru_maxrss / 1024,  # KiB on Linux
        "start": (int(m.group(2)) - started) / 1e9,
        "bytes": int(m.group(6)) / n,
        "worst": float(m.group(7)) * 1000,
        "stats": text[text.index("bench-stats ") + len("bench-stats "):].strip() if "bench-stats " in text else "",
    }


def main():
    ap = argparse.ArgumentParser(prog="./bench", description=__doc__.splitlines()[0])
    ap.add_argument("--dll", required=True)
    ap.add_argument("--scenes", default=ALL_SCENES, help=f"comma-separated screens (default: {ALL_SCENES})")
    ap.add_argument("--frames", type=int, default=600, help="measured frames a run (default 600, 10 s at 60 fps)")
    ap.add_argument("--rounds", type=int, default=3, help="runs of each, taken in turn (default 3)")
    ap.add_argument("--one-thread", action="store_true", help="limit the GL driver to one thread (llvmpipe)")
    ap.add_argument("--stats", action="store_true", help="run each screen once and print where its frames' drawing went")
    a = ap.parse_args()

    env = dict(os.environ)
    if a.one_thread:
        env["LP_NUM_THREADS"] = "1"
    scenes = [s for s in a.scenes.split(",") if s]
    if a.stats:
        with tempfile.TemporaryDirectory(prefix="cardrealm-bench-") as work:
            for s in scenes:
                print(run_once(a.dll, s, a.frames, env, work, stats=True)["stats"], flush=True)
        return
    runs = {s: [] for s in ["empty"] + scenes}
    short = {"empty": [], "title": []}
    with tempfile.TemporaryDirectory(prefix="cardrealm-bench-") as work:
        for r in range(a.rounds):
            for s in ["empty"] + scenes:
                runs[s].append(run_once(a.dll, s, a.frames, env, work))
                print(f"  round {r + 1}/{a.rounds}: {s:<7} cpu {runs[s][-1]['cpu']:6.2f} ms/frame, worst frame {runs[s][-1]['worst']:5.2f} ms",
                      file=sys.stderr, flush=True)
            for s in short:
                short[s].append(run_short(a.dll, s, env, work))

    med = {s: {k: statistics.median(x[k] for x in rs) for k in rs[0]} for s, rs in runs.items()}
    e = med["empty"]
    driver = "GL driver on one thread (LP_NUM_THREADS=1)" if a.one_thread else "GL driver with its own threads"
    print(f"bench: {a.frames} frames a run, {a.rounds} rounds, medians; {driver}")
    print()
    print("| figure | empty window | " + " | ".join(scenes) + " |")
    print("|---|---|" + "---|" * len(scenes))
    rows = [
        ("process CPU per frame", "cpu", "{:.2f} ms"),
        ("wall time per frame", "wall", "{:.2f} ms"),
        ("peak resident memory", "mem", "{:.0f} MiB"),
        ("start to first usable frame", "start", "{:.2f} s"),
        ("worst frame (longest time between two shown frames)", "worst", "{:.2f} ms"),
    ]
    failed = []
    for title, key, fmt in rows:
        cells = []
        for s in scenes:
            ratio = med[s][key] / e[key] if e[key] else float("nan")
            target = SCENE_CPU_TARGETS.get(s, TARGETS["cpu"]) if key == "cpu" else TARGETS.get(key)
            if key == "start" and s != "title":
                target = None  # the start-up target is the title's; other screens are reached through it
            mark = ""
            if key == "worst":
                target = None
                if s in FIGHT_ROWS and not a.one_thread:
                    over = med[s][key] > FRAME_MS + PACER_SLACK_MS
                    mark = f" over {FRAME_MS:.1f} ms" if over else " ok"
                    if over:
                        failed.append(f"{s} {title}")
            if target is not None and not a.one_thread:
                mark = " ok" if ratio <= target else f" over {target} ×"
                if ratio > target:
                    failed.append(f"{s} {title}")
            cells.append(f"{fmt.format(med[s][key])} · {ratio:.2f} ×{mark}")
        label = title if key != "start" else "start to first usable frame (empty: 10th)"
        print(f"| {label} | {fmt.format(e[key])} | " + " | ".join(cells) + " |")
    print("| Engine allocations per frame | – | " + " | ".join(f"{med[s]['bytes']:.0f} B" for s in scenes) + " |")
    print()
    se, st = statistics.median(short["empty"]), statistics.median(short["title"])
    ratio = st / se
    mark = "" if a.one_thread else (" ok" if ratio <= TARGETS["exit"] else f" over {TARGETS['exit']} ×")
    if not a.one_thread and ratio > TARGETS["exit"]:
        failed.append(f"start, {SHORT_FRAMES} frames and exit")
    print(f"start, {SHORT_FRAMES} frames of the title and exit: {st:.2f} s against the empty window's {se:.2f} s · {ratio:.2f} ×{mark}")
    print()
    if a.one_thread:
        print("bench: one-thread run, targets not checked")
    else:
        print("bench: targets met" if not failed else "bench: targets NOT met: " + ", ".join(failed))


if __name__ == "__main__":
    main()
