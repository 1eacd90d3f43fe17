#!/usr/bin/env bash
# The economy is measured by whole campaigns now: this is tools/campaign.sh under its old name (same arguments
# and CAMPAIGN_* settings); it writes docs/campaign.md.
exec "$(dirname "${BASH_SOURCE[0]}")/campaign.sh" "$@"
