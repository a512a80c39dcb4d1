"""Runs every `sh` block of the README, in order, in a fresh clone of the repository, and fails on a non-zero
status or on an exception in the game's log. See run.sh."""
import os
import re
import shlex
import shutil
import subprocess
import sys
import tempfile
import time

GAME = re.compile(r"dotnet run\b.*--project src/App\b")
BINARY = re.compile(r"^(\w+=\S+\s+)*\S*/PutAway(\s|$)")
DIRECTIVE = re.compile(r"<!--\s*readme-check:\s*(\w+)\s*(.*?)\s*-->")
ENDING_OPTIONS = ("--frames", "--screenshot", "--help", "--write-shapes", "--check")
BLOCK_TIMEOUT = 15 * 60


def blocks(readme):
    """(kind, directive, text, line) of every fenced block; the directive is the comment just above it."""
    lines = open(readme, encoding="utf-8").read().split("\n")
    found, directive, i = [], None, 0
    while i < len(lines):
        line = lines[i]
        m = DIRECTIVE.search(line)
        if m:
            directive = (m.group(1), m.group(2))
        elif line.startswith("```"):
            kind, start, body = line[3:].strip(), i + 1, []
            i += 1
            while i < len(lines) and not lines[i].startswith("```"):
                body.append(lines[i])
                i += 1
            found.append((kind, directive, "\n".join(body), start))
            directive = None
        elif line.strip():
            directive = None
        i += 1
    return found


def commands(text):
    """The block's commands, with continuation lines joined."""
    out, current = [], ""
    for line in text.split("\n"):
        if line.endswith("\\"):
            current += line[:-1] + " "
        else:
            out.append(current + line)
            current = ""
    return [c for c in out if c.strip()]


def ending(command, shot):
    """A command that opens the game, given --frames and --screenshot so that it ends; other commands as they are."""
    opens = GAME.search(command) or BINARY.search(command)
    if not opens or any(o in shlex.split(command) for o in ENDING_OPTIONS):
        return command
    extra = f" --frames 60 --screenshot {shlex.quote(shot)}"
    if GAME.search(command) and " -- " not in command:
        extra = " --" + extra
    return command + extra


def main():
    repo = subprocess.run(["git", "-C", os.path.dirname(os.path.abspath(__file__)), "rev-parse", "--show-toplevel"],
                          check=True, capture_output=True, text=True).stdout.strip()
    out = os.path.abspath(sys.argv[1]) if len(sys.argv) > 1 else tempfile.mkdtemp(prefix="putaway-readme-check.")
    os.makedirs(out, exist_ok=True)
    clone = os.path.join(out, "clone")
    print(f"readme-check: pictures and logs go to {out}", flush=True)
    commit = subprocess.run(["git", "-C", repo, "rev-parse", "HEAD"], check=True, capture_output=True, text=True).stdout.strip()
    if subprocess.run(["git", "-C", repo, "status", "--porcelain", "--untracked-files=no"], capture_output=True, text=True).stdout:
        print("readme-check: the work tree has uncommitted changes; only the last commit is checked", flush=True)
    subprocess.run(["git", "clone", "-q", "--no-checkout", repo, clone], check=True)
    subprocess.run(["git", "-C", clone, "checkout", "-q", commit], check=True)

    env = dict(os.environ, ALSOFT_DRIVERS="null", DOTNET_CLI_TELEMETRY_OPTOUT="1", DOTNET_NOLOGO="1")
    # The game's saved data stays inside the check's folder.
    env["PUTAWAY_DATA_DIR"] = os.path.join(out, "data")
    env.pop("PUTAWAY_ASSETS", None)

    failures, ran = [], 0
    found = blocks(os.path.join(clone, "README.md"))
    for n, (kind, directive, text, line) in enumerate(found, 1):
        if kind != "sh":
            continue
        if directive and directive[0] == "skip":
            print(f"readme-check: README.md:{line}: skipped {directive[1]}", flush=True)
            continue
        script = "\n".join(ending(c, os.path.join(out, f"block{n}-{i}.png")) for i, c in enumerate(commands(text), 1))
        log = os.path.join(out, f"block{n}.log")
        print(f"readme-check: README.md:{line}:\n{script}", flush=True)
        started = time.monotonic()
        with open(log, "w", encoding="utf-8") as f:
            try:
                status = subprocess.run(["bash", "-euo", "pipefail", "-c", script], cwd=clone, env=env, stdout=f,
                                        stderr=subprocess.STDOUT, stdin=subprocess.DEVNULL, timeout=BLOCK_TIMEOUT).returncode
            except subprocess.TimeoutExpired:
                status = "timeout"
        ran += 1
        text_log = open(log, encoding="utf-8", errors="replace").read()
        took = time.monotonic() - started
        failed = len(failures)
        if status != 0:
            failures.append(f"README.md:{line}: status {status} (see {log})")
            print("\n".join(text_log.rstrip().split("\n")[-15:]))
        elif "[Exception]" in text_log:
            failures.append(f"README.md:{line}: the game logged an exception (see {log})")
        print(f"readme-check: {'ok' if len(failures) == failed else 'FAILED'} in {took:.0f} s", flush=True)

    for kind, directive, text, line in found:
        if directive and directive[0] == "help":
            shown = subprocess.run(["dotnet", "run", "--project", "src/App", "--", "--help"], cwd=clone, env=env,
                                   capture_output=True, text=True)
            if shown.stdout.rstrip() != text.rstrip():
                failures.append(f"README.md:{line}: the options differ from what --help prints:\n{shown.stdout}{shown.stderr}")

    for f in failures:
        print("readme-check: " + f)
    print(f"readme-check: {ran} blocks run, {len(failures)} failed")
    if ran == 0:
        print("readme-check: the README has no sh block")
        return 1
    if failures:
        print(f"readme-check: the clone stays in {clone} to look into")
        return 1
    # The clone with its builds is about a gigabyte; the pictures and logs stay.
    shutil.rmtree(clone, ignore_errors=True)
    return 0


if __name__ == "__main__":
    sys.exit(main())
