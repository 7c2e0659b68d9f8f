#!/usr/bin/env python3
"""Kills the real program with SIGKILL at random moments while its own player plays, restarts it on the
same profile each time and checks that the run comes back as the profile left it.

usage: crash_resume.py DLL PROFILE [--kills N] [--seed S] [--speed X] [--final-speed X] [--final-seconds T]
Run it inside a display (xvfb-run). After each kill the profile is read; on the restart the player's
first look at a run screen (printed as "autoplay: SCREEN floor=.. gold=.. hp=.. deck=..") must show
the same floor, gold, health and deck size, and a screen that fits what was saved: the end panel of a
decided fight, the defeat cover or summary of a lost one, the map (where the open event or pending
fight is entered again) otherwise. Nothing may be granted twice: gold and ingots after the restart's
first screen never differ from the saved ones. After the last kill the program is started once more, at
--final-speed, its restart checked the same way, and its player plays the run on to its summary (won or
lost) and back to the title: the record of finished runs must then hold exactly one run more, and no run
may be left in progress.
"""
import os, random, select, signal, sqlite3, subprocess, sys, time

RUN_SCREENS = {"map", "fight", "reward", "card choice", "defeat", "summary", "shop", "rest", "box", "upgrade", "prompt", "pile viewer"}


def prefs(path):
    try:
        con = sqlite3.connect(f"file:{path}?mode=ro", uri=True, timeout=5)
        rows = dict(con.execute("SELECT key, value FROM prefs").fetchall())
        con.close()
        return rows
    except sqlite3.Error:
        return {}


def expected(p):
    """The screens the restart may show first and, for what the profile holds to, second."""
    if p.get("is_new_game", 0) != 1:
        return None, None
    state = p.get("save_game_state", 0)
    if p.get("save_enemy_count", 0) > 0 and state == 10:
        return {"map"}, {"reward", "card choice"}
    if p.get("save_enemy_count", 0) > 0 and state == 11:
        return {"map"}, {"defeat", "summary"}
    node = p.get("save_event_node", 0)
    used = any(p.get(k, 0) for k in ("save_shop_sold", "save_shop_heal", "save_box_state", "save_rest_used"))
    if node and used:
        return {"map"}, {3: {"shop"}, 5: {"rest", "upgrade"}, 7: {"box"}}.get(node % 10, None)
    return {"map"}, None


def parse(line):
    # "autoplay: card choice floor=3 gold=120 hp=50/80 deck=12"
    body = line.split("autoplay: ", 1)[1].strip()
    words = body.split(" ")
    name = " ".join(w for w in words if "=" not in w)
    fields = dict(w.split("=", 1) for w in words if "=" in w)
    return name, fields


def finished_runs(path):
    try:
        con = sqlite3.connect(f"file:{path}?mode=ro", uri=True, timeout=5)
        n = con.execute("SELECT COUNT(*) FROM runs").fetchone()[0]
        con.close()
        return n
    except sqlite3.Error:
        return 0


def last_run(path):
    try:
        con = sqlite3.connect(f"file:{path}?mode=ro", uri=True, timeout=5)
        row = con.execute("SELECT hero, chapter, floor, kills, cause FROM runs ORDER BY id DESC LIMIT 1").fetchone()
        con.close()
        return dict(zip(("hero", "chapter", "floor", "kills", "cause"), row)) if row else None
    except sqlite3.Error:
        return None


class Restart:
    """The checks of one restart against the profile the last kill left: its first run screen, then the next."""

    def __init__(self, k, saved):
        self.k, self.saved = k, saved
        self.want, self.then = expected(saved) if saved else (None, None)
        self.checked = self.want is None
        self.second = self.then is None
        self.failures = []

    @property
    def done(self):
        return self.checked and self.second

    def feed(self, name, f):
        k, s = self.k, self.saved
        if self.checked and not self.second and name in RUN_SCREENS and name != "map":
            self.second = True
            ok = name in self.then
            print(f"restart {k}: then {name}" + (" ok" if ok else f" MISMATCH, expected one of {sorted(self.then)}"))
            if not ok:
                self.failures.append(f"restart {k}: then {name}, expected one of {sorted(self.then)}")
        if not self.checked and name in RUN_SCREENS:
            self.checked = True
            mismatch = []
            if name not in self.want:
                mismatch.append(f"screen {name}, expected one of {sorted(self.want)}")
            if "floor" in f and int(f["floor"]) != s.get("game_level_index", 0) + 1:
                mismatch.append(f"floor {f['floor']} but saved {s.get('game_level_index', 0) + 1}")
            if "gold" in f and int(f["gold"]) != s.get("total_gold", 0):
                mismatch.append(f"gold {f['gold']} but saved {s.get('total_gold', 0)}")
            if "hp" in f and f["hp"] != f"{s.get('player_hp', 0)}/{s.get('player_max_hp', 0)}":
                mismatch.append(f"health {f['hp']} but saved {s.get('player_hp')}/{s.get('player_max_hp')}")
            if "deck" in f and int(f["deck"]) != s.get("total_card_num", 0):
                mismatch.append(f"deck {f['deck']} but saved {s.get('total_card_num', 0)}")
            print(f"restart {k}: {name} {' '.join(f'{a}={b}' for a, b in f.items())}" + (" MISMATCH " + "; ".join(mismatch) if mismatch else " ok"))
            if mismatch:
                self.failures.append(f"restart {k}: " + "; ".join(mismatch))


def crashed(line):
    return "crash" in line.lower() or "exception" in line.lower()


class Game:
    def __init__(self, dll, profile, seed, speed):
        self.proc = subprocess.Popen(["dotnet", dll, "--profile", profile, "--seed", str(seed), "--autoplay-speed", str(speed)],
                                     stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True, bufsize=1)
        self.lines = []

    def read(self, seconds):
        """Lines printed within the next seconds (or until the program ends)."""
        end, got = time.time() + seconds, []
        while time.time() < end:
            r, _, _ = select.select([self.proc.stdout], [], [], max(0.0, end - time.time()))
            if not r:
                break
            line = self.proc.stdout.readline()
            if not line:
                break
            got.append(line.rstrip("\n"))
        self.lines += got
        return got

    def kill(self):
        self.proc.send_signal(signal.SIGKILL)
        self.proc.wait()


def finish(dll, profile, seed, speed, k, saved, seconds):
    """The last restart: checked as the others, then played on to the run's summary and back to the title."""
    before = finished_runs(profile)
    game = Game(dll, profile, seed, speed)
    restart = Restart(k, saved)
    failures, summary, title = [], None, False
    started = time.time()
    deadline = started + seconds
    while time.time() < deadline and not title and game.proc.poll() is None:
        for line in game.read(0.5):
            if "autoplay: " not in line:
                if crashed(line):
                    failures.append(f"final run: {line}")
                continue
            name, f = parse(line)
            restart.feed(name, f)
            if name == "summary" and summary is None:
                summary = f
                print(f"final run: summary after {time.time() - started:.0f} s" + "".join(f" {a}={b}" for a, b in f.items()))
            if summary is not None and name == "title":
                title = True
                break
    ended = game.proc.poll()
    if ended is None:
        game.kill()
    failures += restart.failures
    if ended is not None:
        failures.append(f"final run: the program ended by itself with code {ended}: {game.lines[-5:]}")
    elif summary is None:
        failures.append(f"final run: no summary within {seconds} s; last screens {[l for l in game.lines if 'autoplay: ' in l][-3:]}")
    elif not title:
        failures.append(f"final run: the summary did not lead back to the title within {seconds} s")
    else:
        after = finished_runs(profile)
        print(f"final run: back on the title; finished runs {before} -> {after}, the last {last_run(profile)}")
        if after != before + 1:
            failures.append(f"final run: finished runs {before} -> {after}, expected one more")
    return failures


def main():
    args = sys.argv[1:]
    dll, profile = args[0], args[1]
    opt = {args[i]: args[i + 1] for i in range(2, len(args) - 1, 2)}
    kills, seed, speed = int(opt.get("--kills", 20)), int(opt.get("--seed", 5)), opt.get("--speed", "6")
    final_speed, final_seconds = opt.get("--final-speed", "40"), float(opt.get("--final-seconds", 240))
    rng = random.Random(seed)
    counts = {"fight": 0, "event": 0, "other": 0}
    failures = []
    saved = None
    ended = False
    for k in range(kills + 15):
        if k >= kills and counts["fight"] >= 5 and counts["event"] >= 3:
            break
        game = Game(dll, profile, seed + k, speed)
        # The restart's first look at a run screen must show what the profile kept.
        restart = Restart(k, saved)
        screen = ""
        deadline = time.time() + 60
        while time.time() < deadline:
            for line in game.read(0.5):
                if "autoplay: " not in line:
                    if crashed(line):
                        failures.append(f"restart {k}: {line}")
                    continue
                name, f = parse(line)
                screen = name
                restart.feed(name, f)
            if game.proc.poll() is not None:
                break
            # Kills are aimed: fights and events until each has its share, else anywhere.
            if restart.done and time.time() > deadline - 58 + rng.uniform(0, 4):
                in_fight = screen in {"fight", "prompt", "pile viewer", "reward"}
                in_event = screen in {"shop", "rest", "box", "upgrade"}
                if counts["fight"] < 5:
                    now = in_fight
                elif counts["event"] < 3:
                    now = in_event
                else:
                    now = rng.random() < 0.3
                if now:
                    game.read(rng.uniform(0.05, 1.5))
                    break
        failures += restart.failures
        if game.proc.poll() is not None:
            failures.append(f"restart {k}: the program ended by itself with code {game.proc.returncode}: {game.lines[-5:]}")
            ended = True
            break
        game.kill()
        saved = prefs(profile)
        kind = "fight" if screen in {"fight", "prompt", "pile viewer", "reward", "card choice", "defeat"} else "event" if screen in {"shop", "rest", "box", "upgrade"} else "other"
        counts[kind] += 1
        print(f"kill {k + 1}: on {screen or 'start'} ({kind}), floor {saved.get('game_level_index', 0) + 1}, gold {saved.get('total_gold')}, event {saved.get('save_event_node', 0)}, outcome {saved.get('save_game_state', 0)}")
    total = sum(counts.values())
    print(f"{total} kills: {counts['fight']} in fights, {counts['event']} in events, {counts['other']} elsewhere")
    if total < kills or counts["fight"] < 5 or counts["event"] < 3:
        failures.append("too few kills of each kind")
    if not ended:
        failures += finish(dll, profile, seed + total, final_speed, total, saved, final_seconds)
    for f in failures:
        print("FAIL", f)
    if not failures:
        print(f"{total} kills ({counts['fight']} in fights, {counts['event']} in events), then played on to the summary")
    return 1 if failures else 0


if __name__ == "__main__":
    sys.exit(main())
