#!/usr/bin/env bash
# Builds and runs all tests, or with ./test.sh TEXT the test classes whose full name contains TEXT.
# The game lives in statics, so one process runs one test at a time: the classes are dealt out to several processes.
set -euo pipefail
cd "$(dirname "$0")"
source tools/prepare.sh
export DOTNET_CLI_UI_LANGUAGE=en
# The tests' servers are on this machine, whatever proxy it uses; and a busy machine may be slow to start a test process.
export no_proxy="127.0.0.1,${no_proxy:-${NO_PROXY:-}}" VSTEST_CONNECTION_TIMEOUT=600

install_missing "${DRAWING_PACKAGES[@]}" "${WINDOW_PACKAGES[@]}" "${VIRTUAL_SCREEN_PACKAGES[@]}"
build Tumblebones.slnx

assembly=tests/Tumblebones.Tests/bin/Debug/net10.0/Tumblebones.Tests.dll
jobs=${TEST_JOBS:-$(getconf _NPROCESSORS_ONLN)}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

dotnet vstest "$assembly" --ListFullyQualifiedTests --ListTestsTargetPath:"$work/tests" >/dev/null
sed -E 's/\.[^.]+$//' "$work/tests" | sort -u | grep -F -- "${1:-}" >"$work/classes" ||
    { echo "No test class matches '${1:-}'." >&2; exit 1; }

# Twice as many shards as processes, so that one slow shard does not leave the other cores idle.
awk -v shards=$((jobs * 2)) -v work="$work" '
    { shard = NR % shards; filter[shard] = filter[shard] (filter[shard] ? "|" : "") "FullyQualifiedName~" $0 "." }
    END { for (shard in filter) print filter[shard] > (work "/" shard ".filter") }' "$work/classes"

# A test that runs longer than the hang bound is a failure: its process is ended and the test is named.
hang_bound=${TEST_HANG_BOUND:-120s}
run_shard() {
    dotnet vstest "$1" --TestCaseFilter:"$(cat "$2")" --ResultsDirectory:"$2.results" \
        --Blame:"CollectHangDump;TestTimeout=$hang_bound;HangDumpType=None" >"$2.log" 2>&1 ||
        mv "$2.log" "$2.failed.log"
}
export -f run_shard
export hang_bound
echo "Running $(wc -l <"$work/classes") test classes in up to $jobs processes..."
printf '%s\0' "$work"/*.filter | xargs -0 -n 1 -P "$jobs" bash -c 'run_shard "$@"' shard "$assembly"

shopt -s nullglob
failures=("$work"/*.failed.log)
((${#failures[@]} == 0)) || cat "${failures[@]}"
awk -v broken=${#failures[@]} -v seconds=$SECONDS '
    /^  Failed .*\]$/ { print }
    ended { print "  Hung or crashed: " $0; ended = 0 }
    /^The test running when the crash occurred:/ { ended = 1 }
    /^(Passed|Failed|Skipped)! +- / { failed += $4; passed += $6; skipped += $8 }
    END {
        good = broken == 0 && passed > 0
        printf "%s: %d passed, %d failed, %d skipped, in %d s\n", good ? "PASSED" : "FAILED", passed, failed, skipped, seconds
        if (broken > 0 && failed == 0) print "A test process ended early; see its output above."
        exit !good
    }' "$work"/*.log
