#!/bin/sh
# Starts the game N times (default 50), each under its own freshly started virtual X server, and counts
# how each start ended: a window that ran its frames (0), the one-line "no display" exit (1), or anything
# else (a crash: 139 is a segmentation fault). Without a GAME-EXECUTABLE it does so for the JIT build and,
# when it has been published, the native release. Usage: bench/fresh-display-starts.sh [N] [GAME-EXECUTABLE]
runs=${1:-50}
here="$(dirname "$0")/.."
if [ -n "$2" ]; then
    games="$2"
else
    games="$here/src/Shardshot.Desktop/bin/Release/net10.0/Shardshot"
    native="$here/src/Shardshot.Desktop/bin/publish/linux-x64/Shardshot"
    [ -x "$native" ] && games="$games $native"
fi
for game in $games; do
    prefs=$(mktemp -d)
    ok=0; nodisplay=0; other=0; others=""
    i=0
    while [ "$i" -lt "$runs" ]; do
        i=$((i + 1))
        xvfb-run -a -s "-screen 0 1280x720x24" "$game" --prefs "$prefs/run$i.json" --frames 30 --mute >/dev/null 2>"$prefs/err$i.txt"
        status=$?
        case $status in
            0) ok=$((ok + 1)) ;;
            1) nodisplay=$((nodisplay + 1)) ;;
            *) other=$((other + 1)); others="$others $status" ;;
        esac
    done
    echo "$game"
    echo "  fresh-display starts: $runs, window ran: $ok, \"no display\": $nodisplay, crashed or other:$( [ "$other" -gt 0 ] && echo " $other (exit$others)" || echo " 0")"
    grep -h "display\|GLFW" "$prefs"/err*.txt 2>/dev/null | sort | uniq -c | head -5
    rm -rf "$prefs"
done
